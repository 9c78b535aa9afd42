using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The gameplay camera: a rig that the move clips carry between the views, a tilt node the drag rolls, and the
/// main camera below it. Sizes and clip planes suit the salon's centimetres.
/// </summary>
public static class CameraScenePart
{
    public static CameraMovementManager AddTo(Scene scene)
    {
        var rig = scene.Create("CameraRig");
        rig.Transform.SetPositionAndRotation(CameraViews.Customer.Position, CameraViews.Customer.Rotation);
        var tilt = scene.Create("CameraTilt", rig.Transform);
        var view = scene.Create("Main Camera", tilt.Transform);
        view.Tag = GameConstants.GameTags.MainCamera;
        var camera = view.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.98f, 0.9f, 0.9f);

        rig.AddComponent<Animator>().Controller = CameraMoves.Build();
        rig.AddComponent<ProjectionBlender>().targetCamera = camera;
        var switcher = rig.AddComponent<PerspectiveSwitcher>();
        switcher.m_camera = camera;
        switcher.near = 1f;
        switcher.far = 2000f;
        var manager = rig.AddComponent<CameraMovementManager>();
        manager.camParent = tilt.Transform;
        manager.whooshSound = Content.Audio.SoundCatalogue.Shipped.Clip(Content.Audio.SoundNames.Whoosh);
        // The close-ups are framed for the window; the focus zoom closes in a little on the nails' framing.
        switcher.closeUpSizes = screen =>
        {
            float nails = CameraViews.CloseUp(CameraView.Hand, screen.Width, screen.Height).HalfHeight;
            manager.unfocusedSize = nails;
            manager.focusedSize = nails * CameraViews.FocusZoom;
            return (CameraViews.CloseUp(CameraView.Palm, screen.Width, screen.Height).HalfHeight, nails);
        };
        AddGameplayLights(scene);
        // Tools come to rest just beyond the fingertips, in the middle of the nails' close-up.
        if (scene.FindObjectOfType<GameManager>(includeInactive: true) is { } level) level.toolTargetInGamePosition = CameraViews.ToolRest;
        return manager;
    }

    /// <summary>A soft warm light over the hand and a cool rim light from the customer's side, on only while a level is played.</summary>
    private static void AddGameplayLights(Scene scene)
    {
        var holder = scene.Create("GameplayLights");
        var key = Light(scene, holder, "HandKeyLight", CameraViews.NailsCentre + new Vector3(-10f, 45f, 20f), new Color(1f, 0.93f, 0.85f), 0.3f);
        var rim = Light(scene, holder, "HandRimLight", CameraViews.HandBack + new Vector3(15f, 25f, -35f), new Color(0.85f, 0.9f, 1f), 0.25f);
        holder.AddComponent<LightManager>().gamePlayLights = new[] { key, rim };
    }

    private static GameObject Light(Scene scene, GameObject holder, string name, Vector3 at, Color color, float intensity)
    {
        var node = scene.Create(name, holder.Transform);
        node.Transform.Position = at;
        var light = node.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = 90f;
        node.SetActive(false);
        return node;
    }
}

using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;

namespace Lacquer.Game.Cameras;

/// <summary>
/// The gameplay camera: a rig that the move clips carry between the views, a tilt node the drag rolls, and the
/// main camera below it. Sizes and clip planes suit the salon's centimetres.
/// </summary>
public static class CameraScenePart
{
    /// <summary>Half-heights of the close-ups: as tall as the perspective view at the hand views' distances.</summary>
    public const float PalmOrthographicSize = 21.5f, NailsOrthographicSize = 17f;

    public static CameraMovementManager AddTo(Scene scene)
    {
        var rig = scene.Create("CameraRig");
        rig.Transform.SetPositionAndRotation(CameraViews.Customer.Position, CameraViews.Customer.Rotation);
        var tilt = scene.Create("CameraTilt", rig.Transform);
        var view = scene.Create("Main Camera", tilt.Transform);
        view.Tag = GameConstants.GameTags.MainCamera;
        var camera = view.AddComponent<Camera>();
        camera.BackgroundColor = new Engine.Maths.Color(0.98f, 0.9f, 0.9f);

        rig.AddComponent<Animator>().Controller = CameraMoves.Build();
        rig.AddComponent<ProjectionBlender>().targetCamera = camera;
        var switcher = rig.AddComponent<PerspectiveSwitcher>();
        switcher.m_camera = camera;
        switcher.near = 1f;
        switcher.far = 2000f;
        switcher.orthographicSizeA = PalmOrthographicSize;
        switcher.orthographicSizeB = NailsOrthographicSize;
        var manager = rig.AddComponent<CameraMovementManager>();
        manager.camParent = tilt.Transform;
        manager.focusedSize = NailsOrthographicSize * 0.85f;
        manager.unfocusedSize = NailsOrthographicSize;
        // Tools come to rest just beyond the fingertips, in the middle of the nails' close-up.
        if (scene.FindObjectOfType<GameManager>(includeInactive: true) is { } level) level.toolTargetInGamePosition = CameraViews.ToolRest;
        return manager;
    }
}

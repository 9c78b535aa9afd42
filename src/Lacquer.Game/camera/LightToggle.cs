using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;

namespace Lacquer.Game.Cameras;

/// <summary>
/// A decorative lamp the player switches on and off by tapping it. A release anywhere over any lamp on the lamp
/// layer flips every toggle in the scene, as they are all one switch.
/// </summary>
public sealed class LightToggle : Component
{
    public const float RayLength = 1000f;

    public GameObject? lightObject;
    public int LampLayer { get; set; } = 1 << GameConstants.GameLayers.LampLayer;

    protected override void Update()
    {
        if (!World.Pointer.WentUp || Camera.Main is not { } camera) return;
        if (PhysicsWorld.Of(World).Raycast(camera.ScreenPointToRay(World.Pointer.Position), out _, RayLength, LampLayer)) Flip();
    }

    public void Flip() => lightObject?.SetActive(!lightObject.ActiveSelf);

    /// <summary>Makes the salon's table lamp tappable: a tap area round it on the lamp layer and its toggle.</summary>
    public static LightToggle? AddToSalonLamp(Scene scene)
    {
        var lights = new List<Light>();
        scene.FindObjectsOfType(lights, includeInactive: true);
        foreach (var light in lights)
        {
            if (light.GameObject.Name != SalonModel.LampLightName) continue;
            var lamp = light.Transform.Parent?.Parent ?? light.Transform;
            var area = scene.Create("LampTapArea", lamp);
            area.Layer = GameConstants.GameLayers.LampLayer;
            ModelColliders.AddBox(area, new Vector3(24f, 48f, 24f), new Vector3(6f, 24f, 3f));
            var toggle = area.AddComponent<LightToggle>();
            toggle.lightObject = light.GameObject;
            return toggle;
        }
        return null;
    }
}

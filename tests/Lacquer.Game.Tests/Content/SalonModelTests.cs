/*
 * Builds the salon and checks its markers, work surface, lights and the collider of the lamp area
 * against the positions in SalonPoints. The walk path test reads SalonPoints alone and builds no
 * model. World positions come straight from the built tree, since no host runs here.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class SalonModelTests
{
    [Fact]
    public void Every_named_point_has_a_marker_and_the_tool_target_is_tagged()
    {
        var salon = SalonModel.Build(Labels);
        var points = Child(salon, SalonModel.PointsName);
        foreach (var (name, position) in SalonPoints.Named)
            Assert.Equal(position, Child(points, name).Transform.Position);
        Assert.Equal(GameConstants.GameTags.ToolGlobalTarget, Child(points, "ToolGlobalTarget").Tag);
    }

    [Fact]
    public void The_draggable_work_surface_lies_under_the_hand_and_every_tool_target()
    {
        var salon = SalonModel.Build(Labels);
        var surface = Deep(salon, SalonModel.WorkSurfaceName);
        Assert.Equal(GameConstants.GameLayers.DraggableSurfaceLayer, surface.Layer);
        var box = surface.GetComponent<BoxCollider>()!;
        var centre = surface.Transform.TransformPoint(box.Center);
        // Half the box size is used directly along the world axes, which holds while the surface
        // is neither rotated nor scaled.
        var half = box.Size * 0.5f;
        foreach (var spot in new[] { SalonPoints.HandRest, SalonPoints.ToolTargetNails, SalonPoints.ToolTargetHand })
        {
            Assert.InRange(spot.X, centre.X - half.X, centre.X + half.X);
            Assert.InRange(spot.Z, centre.Z - half.Z, centre.Z + half.Z);
            // The top face is the centre plus half the height. The 0.001 allowance lets a spot
            // exactly on the table pass despite rounding.
            Assert.True(spot.Y >= centre.Y + half.Y - 1e-3f, "a tool target is below the table top");
        }
    }

    [Fact]
    public void Walk_paths_run_from_the_door_to_the_chair_and_back_out()
    {
        Assert.Equal(SalonPoints.CustomerSpawn, SalonPoints.ArrivalPath[0]);
        // The path ends under the chair at floor level, so the chair's own height is dropped
        // before comparing.
        Assert.Equal(SalonPoints.Chair with { Y = 0f }, SalonPoints.ArrivalPath[^1]);
        Assert.Equal(SalonPoints.CustomerSpawn, SalonPoints.LeavePath[^1]);
        foreach (var point in SalonPoints.ArrivalPath) Assert.Equal(0f, point.Y);
    }

    [Fact]
    public void The_room_is_lit_warm_with_a_key_light_and_the_lamp()
    {
        var salon = SalonModel.Build(Labels);
        var lights = salon.GetComponentsInChildren<Light>();
        Assert.Contains(lights, l => l.Type == LightType.Ambient);
        // A light shines along its local -Z. A rotated Y below -0.5 means the beam points more
        // than 30 degrees below the horizontal.
        Assert.Contains(lights, l => l.Type == LightType.Directional && Vector3.Transform(-Vector3.UnitZ, l.Transform.Rotation).Y < -0.5f);
        Assert.Contains(lights, l => l.GameObject.Name == SalonModel.LampLightName);
        Assert.NotEmpty(Deep(salon, "ForbiddenArea_Lamp").GetComponents<Collider>());
    }
}

/*
 * Builds hands from a skin tone and checks the resulting trees against HandLayout, which supplies
 * the expected joint poses and nail frames. The finger test walks down the nested bone nodes,
 * while the others look at hair patches, shared skin material and left-right mirroring. No world
 * is started, so positions are read straight from the built tree.
 */
using System.Numerics;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class HandModelTests
{
    [Fact]
    public void The_hand_has_jointed_fingers_ending_at_their_nails_and_a_nail_spawn_point()
    {
        var hand = HandModel.Build(Palette.SkinTones[1], Labels);
        Assert.Equal(Vector3.Zero, Child(hand, HandModel.NailSpawnPointName).Transform.LocalPosition);
        foreach (var finger in Enum.GetValues<Finger>())
        {
            var layout = HandLayout.Of(finger);
            var joint = Child(hand, finger.ToString());
            for (int bone = 0; bone < layout.BoneLengths.Length; bone++)
            {
                // Bones are nested, so the joint found here is the parent for the next search.
                // After the loop it holds the last bone, which carries the tip node.
                joint = Child(joint, HandModel.BoneName(finger, bone));
                // Each bone node sits where the layout puts that joint, so nail sets line up with the model.
                Assert.True(Vector3.Distance(joint.Transform.Position, HandLayout.JointPose(finger, bone).Translation) < 1e-3f);
                Assert.NotNull(MeshOf(Child(joint, "Skin")));
            }
            var tip = Child(joint, HandModel.TipName(finger)).Transform.Position;
            var nailBase = HandLayout.NailFrame(finger).Translation;
            // The bounds scale with the nail bed: a bed 1 unit long allows a distance from 0.5 to
            // 1.5.
            Assert.InRange(Vector3.Distance(tip, nailBase), layout.NailBedLength * 0.5f, layout.NailBedLength * 1.5f);
            // Fingertips rest on the table: the tip bone's underside is close to the hand's floor.
            Assert.InRange(tip.Y - layout.TipRadius, -0.6f, 0.8f);
        }
    }

    [Fact]
    public void Hair_patches_lie_on_the_back_of_the_hand_on_the_hair_layer()
    {
        var hand = HandModel.Build(Palette.SkinTones[0], Labels);
        foreach (string name in HandModel.HairPatchNames)
        {
            var patch = Child(hand, name);
            Assert.Equal(GameConstants.GameLayers.HairAreaLayer, patch.Layer);
            Assert.NotNull(patch.GetComponent<Collider>());
            Assert.True(Centre(patch).Y > HandLayout.PalmThickness * 0.5f, $"{name} is under the hand.");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_skin_tone_is_a_parameter_shared_by_every_skin_part(int tone)
    {
        var skin = Palette.SkinTones[tone];
        var hand = HandModel.Build(skin, Labels);
        var palm = Child(hand, HandModel.PalmName).GetComponent<MeshRenderer>()!.SharedMaterial;
        Assert.Equal(skin, palm.Color);
        var tipSkin = Child(Deep(hand, HandModel.BoneName(Finger.Index, 2)), "Skin").GetComponent<MeshRenderer>()!.SharedMaterial;
        // Checks for the same material instance, not just an equal colour, so a change to the
        // palm's material also reaches the fingertip.
        Assert.Same(palm, tipSkin);
    }

    [Fact]
    public void The_left_hand_mirrors_the_right()
    {
        var right = HandLayout.NailFrame(Finger.Thumb).Translation;
        var left = HandLayout.NailFrame(Finger.Thumb, left: true).Translation;
        Assert.True(MathUtil.Approximately(right.X, -left.X) && MathUtil.Approximately(right.Z, left.Z));
        // Rules out a thumb at X = 0, where the mirror check above would pass without showing
        // anything.
        Assert.True(right.X > 0f);
    }
}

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

    // The soft shadow lies on the towel under the hand: darkest under the fingertips, faded to nothing at its
    // border (a hard edge reads as a dark card under the hand), and never drawn in skin.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_soft_shadow_lies_under_the_hand_and_fades_out_at_its_edge(bool left)
    {
        var hand = HandModel.Build(Palette.SkinTones[1], Labels, left);
        var shadow = Child(hand, ContactShadows.NodeName);
        var material = shadow.GetComponent<MeshRenderer>()!.SharedMaterial;
        Assert.True(material.IsTransparent);
        Assert.InRange(shadow.Transform.LocalPosition.Y, 0f, 0.1f);
        var texture = (Texture2D)material.Texture!;
        var pixels = texture.Pixels;
        int w = texture.Width, h = texture.Height;
        for (int i = 0; i < w; i++)
        {
            Assert.Equal(0, pixels[i].A);
            Assert.Equal(0, pixels[(h - 1) * w + i].A);
            Assert.Equal(0, pixels[i * w].A);
            Assert.Equal(0, pixels[i * w + w - 1].A);
        }
        // The texel under the middle fingertip: u along +X, v toward -Z over the shadow's plane.
        var bounds = MeshOf(shadow).Bounds;
        var tip = Deep(hand, HandModel.TipName(Finger.Middle)).Transform.Position - shadow.Transform.LocalPosition;
        int x = (int)((tip.X - bounds.Min.X) / bounds.Size.X * w), y = (int)((bounds.Max.Z - tip.Z) / bounds.Size.Z * h);
        Assert.InRange(pixels[y * w + x].A, 40, 180);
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

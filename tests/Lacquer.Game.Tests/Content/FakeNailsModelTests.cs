using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class FakeNailsModelTests
{
    [Fact]
    public void The_other_hand_has_one_five_nail_mesh_per_shape_on_its_own_fingertips()
    {
        var hand = HandModel.Build(Palette.SkinTones[2], Labels, left: true);
        FakeNailsModel.AddTo(hand, left: true);
        foreach (var shape in NailShape.Choosable)
        {
            var nails = Child(hand, FakeNailsModel.NodeName(shape));
            var bounds = MeshOf(nails).Bounds;
            // A left hand's thumb is on -X, so the nails spread over both sides but reach furthest toward -X.
            Assert.True(bounds.Min.X < -3f && bounds.Max.X > 2f, $"{shape.Name} nails do not span the fingers.");
            Assert.True(MathF.Abs(bounds.Min.X) > MathF.Abs(bounds.Max.X));
        }
    }
}

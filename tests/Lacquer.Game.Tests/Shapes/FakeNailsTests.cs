/*
 * Checks how FakeNails shows one nail shape on the other hand and where it puts that nail's look.
 * OtherHand builds a template with one child node per shape and instantiates it in a fresh host,
 * which the calling test must dispose. The tests then drive the component by shape name or through
 * customer data, and inspect the nodes and materials that result.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting.Shapes;

namespace Lacquer.Game.Tests.Shapes;

public class FakeNailsTests
{
    private static readonly Color Default = new(0.9f, 0.8f, 0.8f);

    private static (GameHost, FakeNails, Material template) OtherHand()
    {
        var host = new GameHost(new HostOptions());
        host.World.Logger.EchoToStandardError = false;
        var shared = new Material("FakeNails");
        var template = GameObject.CreateTemplate("OtherHand");
        // The four nodes share a single material, which is returned to the caller so that a test
        // can tell a change to the shared material from one to the hand's own copy.
        foreach (var shape in new[] { "Simple", "Square", "Squoval", "Stiletto" })
        {
            var node = GameObject.CreateTemplate(FakeNails.NodePrefix + shape);
            node.Transform.SetParent(template.Transform, false);
            node.AddComponent<MeshRenderer>().Mesh = new Mesh(shape);
            node.GetComponent<MeshRenderer>()!.SharedMaterial = shared;
        }
        template.AddComponent<FakeNails>().defaultNailColor = Default;
        var hand = host.World.Instantiate(template);
        return (host, hand.GetComponent<FakeNails>()!, shared);
    }

    // Shapes chosen in turn, then which one shows; identifiers outside the four hide every nail.
    [Theory]
    [InlineData(new[] { "Stiletto" }, "Stiletto")]
    [InlineData(new[] { "Almond" }, null)]
    [InlineData(new[] { "" }, null)]
    [InlineData(new[] { "Square", "NailArt" }, null)]
    [InlineData(new[] { "Square", "Almond", "Simple" }, "Simple")]
    public void The_other_hand_shows_only_the_chosen_known_shape(string[] chosen, string? shown)
    {
        var (host, fake, _) = OtherHand();
        using (host)
        {
            // Only the last choice counts: Square, Almond, Simple ends on Simple, while Square,
            // NailArt ends with nothing shown.
            foreach (var id in chosen) fake.SetNailShape(id);
            Assert.Equal(shown, fake.CurrentShape);
            // Inactive nodes must be included, or hidden nails would escape the check. When shown
            // is null the name compared is the bare prefix, which matches no node, so all four
            // have to be inactive.
            foreach (var renderer in fake.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                Assert.Equal(renderer.GameObject.Name == FakeNails.NodePrefix + shown, renderer.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void An_unknown_shape_before_any_known_one_recolours_nothing_and_does_not_fail()
    {
        var (host, fake, _) = OtherHand();
        using (host)
        {
            fake.MakeNailStartStateAccordingly(new CustomerData { nailShapeRequests = { new NailShapeData { nailName = "Almond" } } });
            fake.MakeNailEndStateAccordingly();
            // Almond has no node, so no nail becomes current, and the end state must cope with
            // that null and still mark the hand as unbound.
            Assert.Null(fake.currentActiveNail);
            Assert.True(fake.isUnbinded);
        }
    }

    [Fact]
    public void Looks_go_on_the_hands_own_materials_so_the_next_customer_starts_clean()
    {
        var (host, fake, template) = OtherHand();
        using (host)
        {
            var chipped = new Texture2D(2, 2) { Name = "chipped" };
            fake.MakeNailStartStateAccordingly(new CustomerData { nailShapeRequests = { new NailShapeData { nailName = "Square" } } });
            fake.SetWornOffTexture(chipped);
            Assert.Same(chipped, fake.currentActiveNail!.Material.Texture);
            Assert.NotSame(chipped, template.Texture);
            Assert.Equal(Color.White, template.Color);

            // The same shape is requested again on purpose: it brings back the same nail, where a
            // texture left by the previous customer would still be visible.
            fake.MakeNailStartStateAccordingly(new CustomerData { nailShapeRequests = { new NailShapeData { nailName = "Square" } } });
            Assert.NotSame(chipped, fake.currentActiveNail!.Material.Texture);
            Assert.Equal(Default, fake.currentActiveNail.Material.Color);
        }
    }
}

/*
 * Draws each nail art design with a red base and blue stencils, and checks that both colours show
 * and that no two designs look alike.
 */
using Lacquer.Content.NailArt;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.GameplayUi;

public class DesignPictureTests
{
    [Fact]
    public void Every_design_has_a_picture_of_its_own_with_its_stencil_colours_on_the_nail()
    {
        var stencil = new Color(0f, 0f, 1f);
        var pictures = new Dictionary<string, string>();
        foreach (var (name, design) in NailArtDesigns.All)
        {
            Assert.All(design.Stencils, s => Assert.NotNull(NailArtDesigns.Outline(s.StencilKey)));
            var colours = design.Stencils.Select(_ => stencil).ToArray();
            var pixels = ((Texture2D)DesignPictures.For(name, "NailArt", new Color(1f, 0f, 0f), colours).Texture!).Pixels.ToArray();
            // The base and at least one stencil show.
            Assert.Contains(pixels, p => p.A > 200 && p.R > 100 && p.B < 40);
            Assert.Contains(pixels, p => p.A > 200 && p.B > 100 && p.R < 40);
            // Reduces the picture to its stencil pattern, 1 for blue and 0 for the rest. Two
            // designs with the same pattern would give equal strings and lower the distinct count.
            pictures[name] = string.Join("", pixels.Select(p => p.B > 100 ? '1' : '0'));
        }
        Assert.Equal(pictures.Count, pictures.Values.Distinct().Count());
    }
}

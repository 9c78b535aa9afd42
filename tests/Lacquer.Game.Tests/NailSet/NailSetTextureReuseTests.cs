using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Activities.Buffing;
using Lacquer.Game.Core;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.NailSets;

public class NailSetTextureReuseTests
{
    private static readonly Color32 Red = new(220, 20, 40, 255);

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_customer_gets_the_last_ones_paint_textures_wiped_clean(int level)
    {
        using var run = new StartupRun().Boot(new Scenes.GameOptions { StartLevel = level });
        Assert.True(run.Host.RunUntil(() => GameManager.InstanceIfAny?.nailSetSpawned != null, 10 * 60));
        var manager = GameManager.Instance;
        run.Host.Run(5);

        // The first customer's nails: polish and shine painted all over, the old polish wiped off.
        var first = manager.nailSetSpawned!;
        var painted = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var surface in Surfaces(first))
        {
            surface.Paintable!.Fill(Red);
            painted.Add(surface.Paintable.Texture);
        }
        var removal = RemovalLayer(first);
        removal.Wipe(first.Transform.Position, first.Transform.Position, radius: 100f);
        Assert.Equal(1f, removal.meter!.Fraction);

        // The next customer comes while the first walks away; the one after her is painted into the first one's textures.
        NextCustomer(manager);
        run.Host.RunSeconds(GameManager.CustomerDestroyDelay + 0.5f);
        Assert.True(first == null);
        NextCustomer(manager);
        run.Host.Run(5);

        var third = manager.nailSetSpawned!;
        var surfaces = Surfaces(third);
        Assert.Contains(surfaces, s => painted.Contains(s.Paintable!.Texture));
        foreach (var surface in surfaces)
        {
            var paint = surface.Paintable!;
            Assert.All(paint.Texture.Pixels.ToArray(), p => Assert.Equal(surface.InitialColor, p));
            Assert.Same(paint.Texture, surface.GetComponent<MeshRenderer>()!.Materials[surface.MaterialIndex].Texture);
        }
        var nextRemoval = RemovalLayer(third);
        Assert.Equal(0f, nextRemoval.meter!.Fraction);
        var look = OldPolishLooks(manager.customerData!.nailSetTemplate!, shared: true);
        Assert.All(OldPolishLooks(third, shared: false), texture => Assert.Equal(look[0].Pixels.ToArray(), texture.Pixels.ToArray()));
    }

    // Set up as the customer sits down, whether or not her level removes polish (its layer is hidden until then).
    private static PolishRemovalSurface RemovalLayer(GameObject set)
    {
        var removal = set.GetComponentInChildren<PolishRemovalSurface>(includeInactive: true)!;
        Assert.Equal(5, removal.NailCount);
        return removal;
    }

    private static List<PaintableSurface> Surfaces(GameObject set)
    {
        var surfaces = set.GetComponentsInChildren<PaintableSurface>(includeInactive: true);
        Assert.NotEmpty(surfaces);
        return surfaces;
    }

    // What each nail of the old-polish layer shows: the template's look, or a customer's own copy of it.
    private static List<Texture2D> OldPolishLooks(GameObject set, bool shared)
    {
        var layer = set.Transform.Find(NailSetModel.RemovableBase)!.GameObject;
        var textures = new List<Texture2D>();
        foreach (var renderer in layer.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            textures.Add((Texture2D)(shared ? renderer.SharedMaterial : renderer.Materials[0]).Texture!);
        Assert.Equal(5, textures.Count);
        return textures;
    }

    private static void NextCustomer(GameManager manager)
    {
        manager.levelStatus.gameGlobalSetting.CurrentLevel++;
        manager.LoadDataFromGameAsset();
    }
}

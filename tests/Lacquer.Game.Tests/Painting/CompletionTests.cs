/*
 * Tests when the polish layer counts as fully painted. MeterStage spawns a square nail set with a
 * PaintCompletionCalculator, works out for itself which texels can be painted and writes polish
 * straight into the textures. A host step then lets the meter read them and update its percentage,
 * its finished flag and its reports. PaintTexels must therefore be followed by a step before the
 * meter is checked.
 */
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Game.Painting;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Painting;

public class CompletionTests
{
    /// <summary>A spawned square nail set whose polish layer carries its meter, shown as for painting.</summary>
    private sealed class MeterStage : IDisposable
    {
        public MeterStage()
        {
            Host = new GameHost();
            Host.World.Logger.EchoToStandardError = false;
            var template = NailSetModel.Build(NailShape.Named("Square")!, GameContentLabels.Labels).Root;
            // The meter is fitted to the template before Instantiate, so the spawned set carries
            // its own copy.
            PaintingScenePart.EquipMeter(template);
            var set = Host.World.Instantiate(template);
            Layer = set.Transform.Find(NailSetModel.PaintableBase)!.GameObject;
            // The layer has to be active for its meter to run, and the surface searches below
            // leave out inactive objects.
            Layer.SetActive(true);
            Meter = Layer.GetComponent<PaintCompletionCalculator>()!;
            // Attached before the first step, so that step's report is already in the count when a
            // test begins.
            PaintCompletionCalculator.OnPercentageUpdate += Count;
            Host.Step();
        }

        public GameHost Host { get; }
        public GameObject Layer { get; }
        public PaintCompletionCalculator Meter { get; }
        public int Reports { get; private set; }

        /// <summary>Every texel of the counted plates the layer's textures can take, over all five nails.</summary>
        public int Covered
        {
            get
            {
                int n = 0;
                foreach (var surface in Layer.GetComponentsInChildren<PaintableSurface>()) n += Distinct(surface).Count;
                return n;
            }
        }

        /// <summary>Gives the first <paramref name="count"/> paintable texels of the visible plates full polish, the rest none.</summary>
        public void PaintTexels(int count)
        {
            foreach (var surface in Layer.GetComponentsInChildren<PaintableSurface>())
            {
                var paintable = surface.Paintable!;
                var pixels = paintable.Texture.GetWritablePixels();
                // Clearing first makes the painted count exact, whatever an earlier call left
                // behind.
                pixels.Clear();
                // The count runs on from nail to nail: with 10 asked for and 4 texels on the first
                // plate, 4 are painted there and the other 6 on the plates after it.
                foreach (int texel in Distinct(surface))
                    if (count-- > 0) pixels[texel] = new Color32(200, 40, 60, 255);
            }
        }

        private static List<int> Distinct(PaintableSurface surface)
        {
            var paintable = surface.Paintable!;
            var seen = new HashSet<int>();
            var list = new List<int>();
            // The mask keeps only texels that lie on the counted plate. The surface map may name a
            // texel more than once, so the set drops repeats, while the list keeps the map's order
            // and makes the first n texels the same on each call.
            var plate = TexelMask.FromMeshUvs(CountedPlates.For(surface.Transform), paintable.Width, paintable.Height);
            foreach (int texel in paintable.SurfaceMap.Texels)
                if (plate.Allows(texel) && seen.Add(texel)) list.Add(texel);
            return list;
        }

        // The event is shared by every meter of every game running at once: count only this game's.
        private void Count(float percentage)
        {
            if (GameWorld.Current == Host.World) Reports++;
        }

        public void Dispose()
        {
            // The event is static and would keep this stage alive and counting after its host is
            // gone.
            PaintCompletionCalculator.OnPercentageUpdate -= Count;
            Host.Dispose();
        }
    }

    [Fact]
    public void A_hundred_percent_is_the_measured_count_of_the_layer_not_a_fixed_ninety_thousand()
    {
        using var stage = new MeterStage();
        int covered = stage.Covered;
        // The limit measured by the meter is held against the stage's own count from Distinct, so
        // the two have to agree texel for texel.
        Assert.Equal(covered, (int)stage.Meter.totalMeshLimit);
        // Under the old fixed limit this set could never pass 99.2 %.
        Assert.True(covered / PaintCompletionCalculator.FallbackMeshLimit * 100f < stage.Meter.AutoCompletePercentage, $"{covered} texels");
        stage.PaintTexels(covered);
        stage.Host.Step();
        Assert.Equal(100f, stage.Meter.paintedPercentage);
        Assert.True(stage.Meter.shouldRemoveLayers);
    }

    // The largest count still at or under 99.2 % does not complete; one texel more does, once.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Completion_needs_coverage_strictly_above_the_threshold(int pastBoundary, bool completes)
    {
        using var stage = new MeterStage();
        int covered = stage.Covered;
        // Only a first guess, as float rounding can put it one off; the loops then settle it with
        // the same division that gives the percentage. With 1000 texels, 991 gives 99.1 and stays
        // under, 993 gives 99.3 and completes, and 992 lies so close that rounding decides.
        int boundary = (int)(covered * 0.992f);
        while ((boundary + 1) / stage.Meter.totalMeshLimit * 100f <= stage.Meter.AutoCompletePercentage) boundary++;
        while (boundary / stage.Meter.totalMeshLimit * 100f > stage.Meter.AutoCompletePercentage) boundary--;

        stage.PaintTexels(boundary + pastBoundary);
        stage.Host.Step();
        Assert.Equal(completes, stage.Meter.shouldRemoveLayers);
    }

    [Fact]
    public void A_finished_meter_reports_on_the_frame_it_finishes_and_then_stays_quiet()
    {
        using var stage = new MeterStage();
        stage.Host.Run(3);
        Assert.True(stage.Reports >= 3, "an unfinished meter reports every frame");
        stage.PaintTexels(stage.Covered);
        stage.Host.Step();
        // Taken after the finishing frame, so that frame's own report is included and the ten
        // frames below must add none.
        int atFinish = stage.Reports;
        Assert.True(stage.Meter.shouldRemoveLayers);
        stage.Host.Run(10);
        Assert.Equal(atFinish, stage.Reports);
    }

    [Theory]
    [InlineData(0f, 99.2f)]
    [InlineData(80000f, 0f)]
    public void A_meter_without_a_usable_limit_logs_once_and_reports_nothing(float limit, float autoComplete)
    {
        using var stage = new MeterStage();
        // Measuring is switched off so that the limit set on the next line is the one used. One
        // row has no limit, the other a limit of 80000 with a threshold of 0.
        stage.Meter.measureTotalFromCounter = false;
        stage.Meter.totalMeshLimit = limit;
        stage.Meter.AutoCompletePercentage = autoComplete;
        int before = stage.Reports;
        // Full polish would finish a working meter, so the unset flag below shows that it refused
        // to judge. The five frames after it must log one message and not five.
        stage.PaintTexels(stage.Covered);
        stage.Host.Run(5);
        Assert.Equal(before, stage.Reports);
        Assert.False(stage.Meter.shouldRemoveLayers);
        Assert.Equal(1, stage.Host.World.Logger.Count("must be above 0"));
    }
}

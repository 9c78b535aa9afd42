/*
 * Checks how the game manager chooses the nail shape and polish colour previewed for a level.
 * Prepared builds a LevelFlow, swaps in a two-entry shape catalogue and three colours, and returns
 * both the flow and the catalogue so that a test can compare results with known entries. The tests
 * then set the level, call AssignPreviewNailShape and after it AssignPreviewNailPolishColor, and
 * read randomTargetNail and nailPolishPreviewColor. That order matters because the colour rule
 * looks at the shape picked for the same level.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Painting;
using Lacquer.Game.Tests.Flow;

namespace Lacquer.Game.Tests.SalesDays;

public class PreviewTests
{
    private sealed class TwoShapes : IPreviewShapes
    {
        public readonly NailArtData Unlocked = new() { Identifier = "Square", isUnlocked = true };
        public readonly NailArtData Locked = new() { Identifier = "Stiletto", isUnlocked = false };
        /// <summary>
        /// An identifier that matches neither entry gives null, so a lookup can miss here just as
        /// it can find something.
        /// </summary>
        public NailArtData? FindShape(string identifier) => identifier == Locked.Identifier ? Locked : identifier == Unlocked.Identifier ? Unlocked : null;
        /// <summary>
        /// Stays true however often the locked shape has been shown, so the catalogue cannot run
        /// out of locked shapes while the alternation is being tested.
        /// </summary>
        public bool HasLockedShape() => true;
        public NailArtData? GetRandomLockedShape() => Locked;
        public NailArtData? GetRandomUnlockedShape() => Unlocked;
    }

    private static readonly NailColorsData UnlockedColor = new() { colorId = ColorID.Gloss_Blue, isUnlocked = true };
    private static readonly NailColorsData LockedColor = new() { colorId = ColorID.Glitter_Red, isUnlocked = false };
    private static readonly NailColorsData Red = new() { colorId = ColorID.Gloss_Red, isUnlocked = true };

    /// <summary>
    /// Both first-time hooks return 0 here, which keeps the hard-coded previews out of the way; a
    /// test that wants them sets the hooks to 1 afterwards. The caller owns the returned flow and
    /// must dispose it.
    /// </summary>
    private static (LevelFlow Flow, TwoShapes Shapes) Prepared(int rule, int salesDay, int level)
    {
        var flow = new LevelFlow(1);
        var shapes = new TwoShapes();
        var m = flow.Manager;
        m.PreviewShapes = shapes;
        m.nailColorsDatabase = new ColorStoreData { nailColorOptions = new[] { UnlockedColor, LockedColor, Red } };
        m.Bookkeeping.AllowConsecutiveRvRequests = () => rule;
        m.Bookkeeping.FtueHardcodedShape = () => 0;
        m.Bookkeeping.FtueHardcodedColor = () => 0;
        // The customer asks for both the nail cutter and the polish. Without these requests the
        // assign calls would leave the previews as they were, as the last test shows.
        m.customerData = new CustomerData
        {
            CustomerToolRequests = { new ToolData { ToolName = GameManager.NailCutterToolName }, new ToolData { ToolName = GameManager.NailPolishToolName } },
        };
        m.currentSalesDay = salesDay;
        m.currentCustomerNo = level;
        // Clearing both previews means that a value seen later was set by the calls under test,
        // not left over from building the flow.
        m.randomTargetNail = null;
        m.nailPolishPreviewColor = null;
        return (flow, shapes);
    }

    /// <summary>Rule, sales day, then whether three levels in a row preview a locked shape and a locked colour.</summary>
    public static TheoryData<int, int, string, string> Alternation => new()
    {
        // Days 1 and 2: always unlocked.
        { 1, 2, "UUU", "UUU" },
        // Alternating: locked shape after an unlocked one; a colour is locked only after an unlocked shape and colour.
        { 1, 3, "ULU", "UUL" },
        // Never two forced levels in a row, and a level that forced the shape never forces the colour.
        { 0, 3, "LUL", "UUU" },
    };

    [Theory]
    [MemberData(nameof(Alternation))]
    public void Locked_previews_alternate_with_unlocked_ones_from_day_three(int rule, int salesDay, string shapes, string colors)
    {
        var (flow, catalogue) = Prepared(rule, salesDay, 10);
        using var _ = flow;
        var m = flow.Manager;
        string shapeSeen = "", colorSeen = "";
        for (int i = 0; i < 3; i++)
        {
            // The level has to move on for each pass, giving levels 10, 11 and 12. With rule 1 on
            // day 3 they yield shape and colour U/U, then L/U, then U/L: level 12 may lock the
            // colour because its shape and the colour before it were both unlocked.
            m.currentCustomerNo = 10 + i;
            m.AssignPreviewNailShape();
            m.AssignPreviewNailPolishColor();
            // Whatever is not the locked entry counts as "U", including null.
            shapeSeen += m.randomTargetNail == catalogue.Locked ? "L" : "U";
            colorSeen += m.nailPolishPreviewColor == LockedColor ? "L" : "U";
        }
        Assert.Equal(shapes, shapeSeen);
        Assert.Equal(colors, colorSeen);
    }

    [Fact]
    public void The_first_level_previews_stiletto_and_the_first_polish_level_gloss_red_once()
    {
        var (flow, catalogue) = Prepared(rule: 1, salesDay: 1, level: 1);
        using var _ = flow;
        var m = flow.Manager;
        m.Bookkeeping.FtueHardcodedShape = () => 1;
        m.Bookkeeping.FtueHardcodedColor = () => 1;
        m.AssignPreviewNailShape();
        m.AssignPreviewNailPolishColor();
        Assert.Same(catalogue.Locked, m.randomTargetNail);
        Assert.Same(Red, m.nailPolishPreviewColor);
        Assert.Equal(1, flow.World.Preferences.GetInt(PreferenceKeys.FirstNailPolishLevel));
        // The colour hook still returns 1, so getting a different colour on level 2 shows that the
        // forced red is given once and that the stored key ends it.
        m.currentCustomerNo = 2;
        m.AssignPreviewNailPolishColor();
        Assert.Same(UnlockedColor, m.nailPolishPreviewColor);
    }

    [Fact]
    public void An_unknown_rule_keeps_the_previous_preview_but_never_leaves_the_first_one_empty()
    {
        // The other tests use rules 0 and 1; 7 matches neither, so no alternation applies. With
        // both previews still null, the unlocked entries fill the gap.
        var (flow, catalogue) = Prepared(rule: 7, salesDay: 5, level: 12);
        using var _ = flow;
        var m = flow.Manager;
        m.AssignPreviewNailShape();
        m.AssignPreviewNailPolishColor();
        Assert.Same(catalogue.Unlocked, m.randomTargetNail);
        Assert.Same(UnlockedColor, m.nailPolishPreviewColor);
        // The preview is set to the locked shape because the fallback would give the unlocked one;
        // only then can keeping the old value be told apart from choosing again.
        m.randomTargetNail = catalogue.Locked;
        m.AssignPreviewNailShape();
        Assert.Same(catalogue.Locked, m.randomTargetNail);
    }

    [Fact]
    public void Customers_without_a_shaping_or_polish_activity_keep_the_previous_previews()
    {
        var (flow, catalogue) = Prepared(rule: 1, salesDay: 5, level: 12);
        using var _ = flow;
        var m = flow.Manager;
        m.customerData = new CustomerData { CustomerToolRequests = { new ToolData { ToolName = "CuticlePusher" } } };
        m.randomTargetNail = catalogue.Locked;
        m.AssignPreviewNailShape();
        m.AssignPreviewNailPolishColor();
        Assert.Same(catalogue.Locked, m.randomTargetNail);
        // The colour was null from Prepared and stays null: the fallback that fills an empty
        // preview does not run for a customer without a polish request.
        Assert.Null(m.nailPolishPreviewColor);
    }
}

using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Analytics;

/// <summary>What a played nail-art level reports: the stencil it is on, not a fixed 0.</summary>
public class NailArtAnalyticsTests
{
    [Fact]
    public void A_two_stencil_level_reports_each_stencil_number_in_its_completions_and_colour_changes()
    {
        // Level 27 of the authored progression has the two-stencil stripes design.
        using var run = new BotRun(27, 1);

        Assert.True(run.RunToEnd(seconds: 900), run.Bot.Summary);
        Assert.Equal(1, run.Bot.Completed);

        var social = run.AnalyticsEvents("social");
        var completions = social.Where(e => e.Name == "Level_Completed").Select(e => e.Parameters["Level"]).ToList();
        var stencils = social.Where(e => e.Name == "NailPolishColorChanged").Select(e => e.Parameters["Stencil_No"]).Distinct().ToList();
        Assert.Contains("27-1", completions);
        Assert.Contains("27-2", completions);
        // Colour changes name the stencil being painted, counted from 0 as the stencil manager counts.
        Assert.Equal(new[] { "0", "1" }, stencils);
    }
}

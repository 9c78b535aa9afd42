/*
 * Checks that a rating of 4 or 5 stars opens the store page and closes the panel at once, while a
 * lower one shows a thank-you that closes by itself.
 */
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Consent;
using Lacquer.Services;
using Lacquer.Services.Links;

namespace Lacquer.Game.Tests.Settings;

public class RateUsTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(1, false)]
    public void Good_ratings_open_the_store_page_and_close_others_get_thanks(int stars, bool opensStore)
    {
        using var run = new StartupRun();
        var opener = new RecordingUrlOpener();
        // Installed before Boot so that the game runs with the recording opener and no real page
        // is opened.
        GameServices.Install(run.Host.World, opener);
        run.Boot();
        Assert.True(run.RunUntilGameplay());
        var panel = run.Host.World.FindObjectOfType<RateUsUiPanel>(includeInactive: true)!;
        UiManager.Instance.RaiseOnShowRateUsScreen();
        // The flag is stored when the panel is shown, before any rating is given.
        Assert.Equal(1, run.Preferences.GetInt(PreferenceKeys.ShowRateUs));
        Assert.True(panel.IsShown);

        panel.SetStars(stars);
        Assert.Equal(opensStore ? 1 : 0, opener.Opened.Count);
        Assert.Equal(!opensStore, panel.thankYou!.ActiveSelf);
        Assert.Equal(!opensStore, panel.IsShown);
        // For low ratings this outlasts the thank-you; for high ones the panel must simply stay
        // closed.
        run.Host.RunSeconds(RateUsUiPanel.ThankYouSeconds + 0.1f);
        Assert.False(panel.IsShown);
    }
}

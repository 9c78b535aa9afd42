/*
 * Checks how stored answers and the ConsentApplies setting decide whether adverts have consent and
 * whether the game waits. Preferences must be in place before AdsScenePart joins the scene, and
 * frames must then run for the start-up to reach its decision. The results are read from
 * AdMediationManager, the wrapper and the fake network.
 */
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Tests.Economy;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Tests.Ads;

public sealed class ConsentTests
{
    [Fact]
    public void Where_consent_does_not_apply_the_first_run_settles_it_and_allows_adverts()
    {
        using var game = new EconomyWorld(ads: true);
        // The fallback is 0, so a 1 here proves that the answer was stored.
        Assert.Equal(1, game.World.Preferences.GetInt(PreferenceKeys.Consent, 0));
        Assert.True(game.Network.HasUserConsent);
        Assert.False(AdMediationManager.ShouldPauseGameplayLoading);
        Assert.Equal(ConsentDialogState.DoesNotApply, AdMediationManager.ConsentState);
    }

    /// <summary>
    /// The game is released only when both stored values are 1. With either at 0 it is held, asks
    /// once and passes no consent on.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(1, 1, false, true)]
    public void Where_consent_applies_a_stored_refusal_holds_from_the_start_and_a_missing_answer_holds_the_game_back(int consent, int adsToggle, bool held, bool consents)
    {
        var settings = new AdSettings
        {
            RewardedAdUnit = "r",
            InterstitialAdUnit = "i",
            BannerAdUnit = "b",
            ConsentApplies = true,
            InitializeDelaySeconds = 0,
            LoadDelaySeconds = 0.1,
        };
        int asked = 0;
        using var game = new EconomyWorld(adSettings: settings, parts: _ => { }, beforeScene: world =>
        {
            world.Preferences.SetInt(PreferenceKeys.Consent, consent);
            world.Preferences.SetInt(PreferenceKeys.AdsToggle, adsToggle);
        });
        AdsScenePart.AddTo(game.World.Scenes.Active);
        // Attached before any frame runs, so the request raised during start-up is counted.
        game.Wrapper.OnShowConsentDialogue += () => asked++;
        game.RunSeconds(0.5f);

        Assert.Equal(held, AdMediationManager.ShouldPauseGameplayLoading);
        Assert.Equal(held ? 1 : 0, asked);
        Assert.Equal(consents, game.Network.HasUserConsent);
    }

    /// <summary>
    /// Unlike the test above, this one attaches no handler for the consent dialogue. The game goes
    /// on, but consent stays refused and a log entry tells of the missing screen.
    /// </summary>
    [Fact]
    public void Without_any_consent_screen_the_game_is_not_held_for_an_answer_nobody_can_give()
    {
        var settings = new AdSettings { RewardedAdUnit = "r", InterstitialAdUnit = "i", BannerAdUnit = "b", ConsentApplies = true, InitializeDelaySeconds = 0 };
        using var game = new EconomyWorld(adSettings: settings);
        AdsScenePart.AddTo(game.World.Scenes.Active);
        game.RunSeconds(0.5f);

        Assert.False(AdMediationManager.ShouldPauseGameplayLoading);
        Assert.False(game.Network.HasUserConsent);
        Assert.True(game.Wrapper.ConsentRulesApply);
        Assert.Contains(game.World.Logger.Entries, e => e.Message.Contains("no consent screen"));
    }
}

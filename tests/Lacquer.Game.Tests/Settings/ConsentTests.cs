/*
 * Drives the privacy consent screens through a booted game and checks what each answer does to
 * loading, stored consent, the banner and the services. On a first launch the game scene waits
 * until the screens are answered. Accepting with a switch off leads to a warning screen, which
 * must be confirmed before the game goes on. During play the same panel is reopened from the
 * banner, where it pauses time and must not reload the level.
 */
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Consent;
using Lacquer.Services;
using Lacquer.Services.Ads;

namespace Lacquer.Game.Tests.Settings;

public class ConsentTests
{
    private static readonly GameOptions Asking = new() { AskPrivacyConsent = true };

    /// <summary>
    /// Looked up anew on each use, since there is no panel in the first frames after boot. The "!"
    /// only silences the compiler, so code that may run that early needs "?.".
    /// </summary>
    private static ConsentUiPanel Panel => ConsentUiPanel.InstanceIfAny!;


    [Fact]
    public void The_first_launch_waits_for_consent_and_later_launches_pass_the_stored_answer_on()
    {
        using var run = new StartupRun(firstLaunch: true).Boot(Asking);
        Assert.False(run.RunUntilGameplay(4f), "the game must wait for the answer");
        Assert.Same(Panel.screen1, Panel.ShownScreen);
        Panel.AcceptConsent();
        Assert.True(run.RunUntilGameplay());
        Assert.Equal(1, run.Preferences.GetInt(PreferenceKeys.Consent));
        Assert.Null(Panel.ShownScreen);
        Assert.False(Panel.consentBanner!.ActiveSelf);
        // Written out now because the second host reads its preferences from the same data
        // directory.
        run.Preferences.Save();

        using var later = new GameHost(new HostOptions { DataDirectory = run.DataDirectory });
        later.World.Logger.EchoToStandardError = false;
        LacquerGame.Boot(later, Asking);
        // Nobody answers a screen in this launch, so reaching gameplay shows that the stored
        // consent was enough.
        Assert.True(later.RunUntil(() => later.World.Scenes.Active.Name == GameScenes.Gameplay, 300), "a later launch goes straight on");
        Assert.Null(ConsentUiPanel.InstanceIfAny!.ShownScreen);
        Assert.True(LocalAdNetwork.Of(later.World).HasUserConsent, "the stored answer reaches the advert network");
    }

    [Fact]
    public void Refusing_personal_adverts_warns_then_loads_the_game_with_consent_0_and_the_banner()
    {
        using var run = new StartupRun(firstLaunch: true).Boot(Asking);
        Assert.True(run.Host.RunUntil(() => Panel?.ShownScreen != null, 300), "the advert layer never asked");
        Panel.ManageSettingButtonPress();
        Panel.NextButtonPressOnScreen2();
        Panel.ToggleAdsButtonPress();
        // The advert network loses consent on the toggle itself, before the switches are accepted.
        Assert.False(LocalAdNetwork.Of(run.Host.World).HasUserConsent, "withdrawn at once");
        Assert.True(Panel.adsSwitchOff!.ActiveSelf);
        Panel.AcceptSwitches();
        Assert.Same(Panel.screen4, Panel.ShownScreen);
        // Accepting the switches only brings up the warning. Loading waits for the confirmation
        // below.
        Assert.False(run.RunUntilGameplay(1f), "the warning is not the game");
        Panel.UnderstoodButtonPressOnScreen4();
        Assert.True(run.RunUntilGameplay());
        Assert.Equal(0, run.Preferences.GetInt(PreferenceKeys.Consent));
        Assert.True(Panel.consentBanner!.ActiveSelf);
    }

    [Fact]
    public void In_game_the_consent_screens_never_reload_the_level_and_every_way_out_restores_time()
    {
        using var run = new StartupRun(firstLaunch: true).Boot(Asking);
        Assert.True(run.Host.RunUntil(() => Panel.ShownScreen != null, 300));
        Panel.ManageSettingButtonPress();
        Panel.NextButtonPressOnScreen2();
        // One switch off is enough to get the warning on accepting, and the banner once in the
        // game.
        Panel.ToggleAnalyticsButtonPress();
        Panel.AcceptSwitches();
        Panel.UnderstoodButtonPressOnScreen4();
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(5);
        var world = run.Host.World;
        var scene = world.Scenes.Active;
        // Scene and customer are remembered so that a reload would show up as different objects at
        // the end.
        var customer = GameManager.Instance.customerModelSpawned;
        Assert.True(Panel.consentBanner!.ActiveSelf);

        // First way out: accept with analytics still off, then confirm the warning. Time stands
        // still until the confirmation.
        Panel.OnBannerTap();
        Assert.Equal(0f, world.Time.TimeScale);
        Assert.Same(Panel.screen3, Panel.ShownScreen);
        Panel.AcceptSwitches();
        Assert.Same(Panel.screen4, Panel.ShownScreen);
        Panel.UnderstoodButtonPressOnScreen4();
        Assert.Equal(1f, world.Time.TimeScale);

        Panel.OnBannerTap();
        // Second way out: TurnOffConsent restores time in one step.
        Panel.TurnOffConsent();
        Assert.Equal(1f, world.Time.TimeScale);

        Panel.OnBannerTap();
        // Third way out: analytics goes back on, so accepting closes the panel without a warning,
        // stores consent 1 and takes the banner away.
        Panel.ToggleAnalyticsButtonPress();
        Panel.AcceptSwitches();
        Assert.Null(Panel.ShownScreen);
        Assert.Equal(1, run.Preferences.GetInt(PreferenceKeys.Consent));
        Assert.Equal(1f, world.Time.TimeScale);

        // More running gives a delayed reload the chance to happen before the objects are
        // compared.
        run.Host.Run(30);
        Assert.Same(scene, world.Scenes.Active);
        Assert.Same(customer, GameManager.Instance.customerModelSpawned);
        Assert.False(Panel.consentBanner.ActiveSelf);
    }

    [Fact]
    public void Switching_analytics_off_stops_sharing_with_partners()
    {
        using var run = new StartupRun(firstLaunch: true).Boot(Asking);
        Assert.True(run.Host.RunUntil(() => Panel?.ShownScreen != null, 300), "the advert layer never asked");
        Panel.NextButtonPressOnScreen2();
        Panel.ToggleAnalyticsButtonPress();
        Assert.True(GameServices.Of(run.Host.World).Attribution.ThirdPartySharingDisabled);
        // The toggle takes effect while the switches screen stays open, so no accept is needed for
        // it.
        Assert.Same(Panel.screen3, Panel.ShownScreen);
    }
}

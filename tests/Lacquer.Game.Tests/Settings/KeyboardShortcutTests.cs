/*
 * Checks the keyboard shortcuts against the booted game rather than against single panels. Tap
 * plays a full key press through the host's frames, and the tests then look at the consent screen,
 * the play event or the sound switches. The main key has to go to whatever is on top, so the
 * screens are opened in a set order and given time to appear before a key is tapped.
 */
using Lacquer.Engine.Input;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Consent;
using Lacquer.Game.Ui.Menus;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Tests.Settings;

/// <summary>The keyboard on the booted game: Space and Enter take the screen's main button, M the sound.</summary>
public class KeyboardShortcutTests
{
    /// <summary>
    /// One frame runs with the key down and another with it up. Without the second, a later tap of
    /// the same key could not be seen as a new press.
    /// </summary>
    private static void Tap(StartupRun run, Key key)
    {
        run.Host.World.Keys.Press(key);
        run.Host.Step();
        run.Host.World.Keys.Release(key);
        run.Host.Step();
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void The_main_key_accepts_consent(Key key)
    {
        using var run = new StartupRun(firstLaunch: true).Boot(new GameOptions { AskPrivacyConsent = true });
        // The key is tapped once the consent screen is up, since before that there is no button
        // for it to take.
        Assert.True(run.Host.RunUntil(() => ConsentUiPanel.InstanceIfAny?.ShownScreen != null, 300), "no consent screen");
        Tap(run, key);
        Assert.True(run.RunUntilGameplay(), "the key did not accept");
        Assert.Equal(1, run.Preferences.GetInt(PreferenceKeys.Consent));
    }

    [Fact]
    public void The_main_key_closes_settings_above_play_and_then_presses_play()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        var menu = run.Host.World.FindObjectOfType<MainMenuUiPanel>(includeInactive: true)!;
        int plays = 0;
        // Counting the event shows whether a key press got through to PLAY, even while the
        // settings cover the menu.
        UiManager.Instance.OnPlayLevelButtonPress += () => plays++;
        Assert.True(run.Host.RunUntil(() => menu.playButton!.ActiveInHierarchy, 60 * 40), "the customer never sat for PLAY");
        run.Host.RunSeconds(1.5f);

        UiManager.Instance.RaiseOnShowSettingScreen();
        run.Host.RunSeconds(1f);
        var settings = run.Host.World.FindObjectOfType<SettingUiPanel>(includeInactive: true)!;
        Assert.True(settings.IsShown);
        Tap(run, Key.Space);
        run.Host.RunSeconds(1f);
        Assert.False(settings.IsShown, "Space should close the settings on top");
        Assert.Equal(0, plays);

        // With the settings closed, the same key now reaches PLAY. The count goes from 0 to 1, so
        // the first press was used up by closing the settings.
        Tap(run, Key.Space);
        Assert.Equal(1, plays);
    }

    [Fact]
    public void M_silences_music_and_effects_together_and_brings_both_back()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(3);
        var settings = run.Host.World.FindObjectOfType<SettingUiPanel>(includeInactive: true)!;
        // The switches start out different on purpose. If M flipped each one separately, the
        // effects would come on at the first tap; instead both go off, and the second tap turns
        // both on, including the effects that were off before.
        settings.MusicSwitch = true;
        settings.SfxSwitch = false;
        Tap(run, Key.M);
        Assert.False(settings.MusicSwitch || settings.SfxSwitch);
        Tap(run, Key.M);
        Assert.True(settings.MusicSwitch && settings.SfxSwitch);
    }
}

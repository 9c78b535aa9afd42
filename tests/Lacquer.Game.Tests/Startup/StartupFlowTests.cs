/*
 * Follows the game from boot through the splash to gameplay, and checks how remote settings affect
 * that path. The splash waits a fixed delay, then for the remote settings up to a limit, and then
 * loads gameplay over several frames. Settings files have to be written before Boot, and
 * RemoteConfigDelaySeconds decides when their values arrive, so each test places the arrival
 * before, during or after the wait.
 */
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.Startup;

public class StartupFlowTests
{
    [Fact]
    public void The_splash_fills_its_loading_bar_while_gameplay_loads_and_the_survivors_carry_over()
    {
        using var run = new StartupRun().Boot();
        Assert.Equal(GameScenes.Splash, run.ActiveScene);
        var splash = SplashManager.Instance;
        var bar = splash.loadingBar!;
        // Kept so that the check after the scene change can prove the same instance survived, not
        // just that one exists.
        var levelGeneration = LevelGenerationSystem.InstanceIfAny;
        Assert.NotNull(levelGeneration);

        // Nothing loads before the splash has been up for 1.5 s.
        run.Host.RunSeconds(SplashManager.GameplayLoadDelaySeconds - 0.05f);
        Assert.Null(splash.GameplayLoad);
        Assert.Equal(0f, bar.FillAmount);

        var progress = new List<float>();
        var fills = new List<float>();
        Assert.True(run.Host.RunUntil(() =>
        {
            // The predicate runs as the host steps, so it doubles as a sampler. The load is null
            // until the delay is over, and the bar counts only while its scene is live.
            if (splash.GameplayLoad is { } load) progress.Add(load.Progress);
            if (bar.GameObject.Scene is { IsLive: true }) fills.Add(bar.FillAmount);
            return run.ActiveScene == GameScenes.Gameplay;
        }, 120));

        var operation = splash.GameplayLoad!;
        // The local still refers to the splash object after its scene is gone, so the operation
        // can be read. One more sample puts the finished value at the end of the list.
        progress.Add(operation.Progress);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count >= GameplayScene.Parts.Count, "the load is spread over frames");
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] >= progress[i - 1], $"progress fell at step {i}: {string.Join(", ", progress)}");
        for (int i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1], $"the bar emptied at step {i}: {string.Join(", ", fills)}");
        Assert.True(fills[^1] > 0.5f, "the bar shows the load filling up");

        Assert.Same(levelGeneration, LevelGenerationSystem.InstanceIfAny);
        Assert.NotNull(Scenes.SceneLoader.InstanceIfAny);
        Assert.NotNull(AbTestingManager.Instance);
        // The reference itself is not null, since it was used just above; the comparison reports a
        // destroyed object as null, which Assert.Null would not do.
        Assert.True(splash == null, "the splash scene is gone");
        Assert.Equal(TargetFramerate.FramesPerSecond, run.Host.World.TargetFrameRate);
        Assert.DoesNotContain(run.Host.World.Logger.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    [Theory]
    [InlineData(3.0, true)] // later than the splash's own wait: the first level still sees them
    [InlineData(1000.0, false)] // never: the game starts with the defaults once the wait is over
    public void The_first_level_waits_for_the_remote_settings_but_not_for_ever(double delay, bool arrived)
    {
        using var run = new StartupRun();
        File.WriteAllText(Path.Combine(run.DataDirectory, "remote-config.json"), """{"ab_gift_box": "1", "ab_progression_type": "1"}""");
        run.Boot(new GameOptions { RemoteConfigDelaySeconds = delay });
        // This is 0.2 s past the splash's own delay, with the settings still outstanding in both
        // rows, so only the wait for them keeps the splash up.
        run.Host.RunSeconds(SplashManager.GameplayLoadDelaySeconds + 0.2f);
        Assert.Equal(GameScenes.Splash, run.ActiveScene);

        Assert.True(run.RunUntilGameplay(seconds: SplashManager.RemoteSettingsWaitSeconds));
        run.Host.RunSeconds(1f);

        Assert.Equal(arrived ? 1 : 0, AbTestingManager.ab_gift_box);
        var unlocks = Game.Economy.ToolUnlockingManager.Instance;
        // The unlock list shows which settings the first level was built with: the new list if
        // they arrived, the old one if the defaults were used.
        Assert.Same(arrived ? unlocks.lockItems_new : unlocks.lockItems_old, unlocks.lockItems);
        var log = run.Host.World.Logger;
        // Giving up is logged once. The other message must be absent in both rows, as the
        // progression setting does not change after the level has started.
        Assert.Equal(arrived ? 0 : 1, log.Count("remote settings did not arrive within"));
        Assert.Equal(0, log.Count("progression setting is now"));
    }

    [Fact]
    public void A_given_remote_settings_file_is_used_as_given()
    {
        using var run = new StartupRun();
        var file = Path.Combine(run.DataDirectory, "elsewhere", "variant b.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"ab_three_button_upgrade_system": 1}""");
        run.Boot(new GameOptions { RemoteConfigPath = file, RemoteConfigDelaySeconds = 0 });
        run.Host.Run(2);
        Assert.Equal(file, run.Game!.RemoteSettings.FilePath);
        // The value is a JSON number here and a quoted string in the other tests; both forms are
        // read as integers.
        Assert.Equal(1, AbTestingManager.ab_three_button_upgrade_system);
    }

    [Fact]
    public void The_game_manager_reads_the_remote_settings_once_they_have_arrived()
    {
        using var run = new StartupRun();
        File.WriteAllText(Path.Combine(run.DataDirectory, "remote-config.json"), """{"ab_color_panel_always_on": "2", "ab_decoration_items_min_level": "30"}""");
        // Later than the first level waits for them, so they come during play.
        run.Boot(new GameOptions { RemoteConfigDelaySeconds = SplashManager.RemoteSettingsWaitSeconds + 2 });
        Assert.True(run.RunUntilGameplay(seconds: SplashManager.RemoteSettingsWaitSeconds + 1));
        var settings = Game.Core.GameManager.Instance.Settings;
        Assert.Equal(1, settings.ColorPanelMode());
        // Gameplay begins once the wait is over and the settings come 2 s after that limit, so 3
        // more seconds take the run past their arrival.
        run.Host.RunSeconds(3f);
        // The same settings object now answers 2, so its values are not fixed when gameplay
        // starts.
        Assert.Equal(2, settings.ColorPanelMode());
        Assert.Equal(30, settings.DecorationItemsMinLevel());
    }
}

/*
 * Lets the bot play whole rush hours and judges them by the events they raise and the state they
 * leave. Watch waits for the level's data, then subscribes a Seen to the game's hubs, so it has to
 * come before RunToEnd. Seen stores every event with its clock time and offers two hooks, one per
 * frame and one for an unserved customer, for checks that must be made during play.
 */
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Economy;
using Lacquer.Game.RushHour;
using Lacquer.Game.Tests.Autoplay;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.RushHour;

public class RushHourBotTests
{
    [Theory]
    [InlineData(14)] // the onboarding level, with its tutorial customer first
    [InlineData(21)] // a timed level of six customers
    public void The_bot_plays_a_rush_hour_to_its_end_and_it_pays_like_any_level(int level)
    {
        using var run = new BotRun(level, 1, seed: 2);
        var seen = Watch(run);

        Assert.True(run.RunToEnd(seconds: 400), run.Bot.Summary);

        Assert.Equal((1, 0, 0), (run.Bot.Completed, run.Bot.Failed, run.Bot.Skipped));
        Assert.Equal(1, seen.Count("RushHourCompleted"));
        // The completion event trails the finish by about three seconds; the range leaves 0.1 s of
        // slack on either side.
        Assert.InRange(seen.Time("RushHourCompleted") - seen.Time("GameFinish"), 2.9, 3.1);
        Assert.True(seen.Count("CoinCollected") >= 2, "the bot served fewer than two customers");
        Assert.False(QueueManager.Instance.IsRunning);
        // Read back through a new settings object, so the check covers what was saved and not what
        // the running game holds: after level 14 the stored level is 15.
        var stored = new GameGlobalSetting();
        stored.LoadData(run.Host.World.Preferences);
        Assert.Equal(level + 1, stored.gameGlobalSetting.CurrentLevel);
        Assert.True(EconomyManager.Instance.Coins >= seen.Coins, $"coins {EconomyManager.Instance.Coins} < earned {seen.Coins}");
        Assert.True(EconomyManager.Instance.Tips > 0, "no tips went into the jar");
        var social = File.ReadAllText(Path.Combine(run.DataDirectory, "analytics", "social.jsonl"));
        Assert.Contains($"\"{level}-RushHour\"", social);
        // Nothing of the rush hour stays over the next customer's hands.
        var panel = run.Host.World.FindObjectOfType<GamePlayUiPanel>()!;
        Assert.All(new[] { panel.rushHourUi, panel.customerCountPanel, panel.closedPanel }, widget => Assert.False(widget!.ActiveSelf, widget.Name));
        Assert.Empty(run.Host.World.Logger.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_customer_left_unserved_loses_patience_leaves_angry_and_frees_her_waiting_seat()
    {
        using var run = new BotRun(21, 1, seed: 2);
        run.Bot.NeglectedRushHourCustomers.Add(1);
        var seen = Watch(run);
        int seatHeld = 0;
        bool freed = false;
        // Runs inside the order-complete event. The seat is tested at that very moment because a
        // later customer could take it again before the run ends.
        seen.OnAngry = id =>
        {
            var queue = QueueManager.Instance;
            freed = seatHeld > 0 && queue.IsWaitingSeatVacant(seatHeld) && queue.EntryOf(id) == null;
        };
        // Keeps the first non-zero seat number. While the manager, the entry or the ability is
        // absent, the chain yields 0 and the next frame tries again.
        seen.OnFrame = () => seatHeld = seatHeld > 0 ? seatHeld : QueueManager.InstanceIfAny?.EntryOf(1)?.customerOnSeat?.GetComponent<CustomerRushHourAbility>()?.waitingSeatNumber ?? 0;

        Assert.True(run.RunToEnd(seconds: 400), run.Bot.Summary);

        Assert.Equal(1, seen.Count("OrderComplete 1 False"));
        Assert.True(freed, $"waiting seat {seatHeld} was still taken when customer 1 left");
        // One neglected customer does not fail the level.
        Assert.Equal((1, 0), (run.Bot.Completed, run.Bot.Failed));
        Assert.True(seen.Count("CoinCollected") >= 3);
    }

    private sealed class Seen
    {
        public readonly List<(string Name, double Time)> Events = new();
        public int Coins;
        public Action<int>? OnAngry;
        public Action? OnFrame;

        public int Count(string name) => Events.Count(e => e.Name == name);
        /// <summary>
        /// Takes the latest event of that name and throws if there was none, so an event that must
        /// exist is best counted first.
        /// </summary>
        public double Time(string name) => Events.Last(e => e.Name == name).Time;
    }

    // Listens to the booted game's rush-hour events once its level is loaded.
    private static Seen Watch(BotRun run)
    {
        var seen = new Seen();
        var world = run.Host.World;
        // The singletons read below belong to the loaded level, so nothing is subscribed until its
        // customer data is there.
        Assert.True(run.Host.RunUntil(() => GameManager.InstanceIfAny?.customerData != null, 1200));
        world.MakeCurrent();
        void Add(string name) => seen.Events.Add((name, world.Time.Elapsed));
        var hub = UiManager.Instance;
        hub.OnRushHourOrderCoinCollected += (seat, coins) => { seen.Coins += coins; Add("CoinCollected"); };
        // The event is recorded before the hook runs, and the hook is called for unserved
        // customers only.
        hub.OnRushHourOrderComplete += (id, served) => { Add($"OrderComplete {id} {served}"); if (!served) seen.OnAngry?.Invoke(id); };
        GameManager.Instance.OnRushHourCompleted += () => Add("RushHourCompleted");
        GameManager.Instance.OnGameFinish += () => Add("GameFinish");
        // The hook is looked up on each frame, so a test may assign it after Watch has returned.
        run.Host.OnBeforeFrame += _ => seen.OnFrame?.Invoke();
        return seen;
    }
}

/*
 * Drives single rush hours by hand through RushHourGame and checks the rules of the queue: who
 * holds which seat, when a tool is busy, when patience runs out and when coins are paid. A
 * customer first holds a waiting seat, is called to a main seat by a tap on its bubble, is
 * treated, and gives the seat back on paying or on leaving angry. Most tests wait for a customer
 * to settle before tapping, since the bubble takes taps only then. Seat numbers, customer ids and
 * recorded event names carry the assertions.
 */
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.RushHour;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.RushHour;

// Level 21 of the shipped progression: six customers, one every 8 s, patience 30 s; the first wants the buffer,
// the third and the fifth the cutter.
public class RushHourQueueTests
{
    private const int Timed = 21;

    [Fact]
    public void Seat_booking_never_double_books()
    {
        using var game = new RushHourGame(Timed);
        var unavailable = new List<string>();
        UiManager.Instance.OnSeatUnavailableInRushHour += unavailable.Add;
        game.CallToSeat(1);
        game.UntilSettled(2);
        var second = game.Customer(2);
        // Remembered so that the refused move below can be shown to have changed nothing.
        int waitingSeat = second.waitingSeatNumber;

        // Seat 1 belongs to customer 1, so the call must return false and leave customer 2 on her
        // waiting seat with pathID -1.
        Assert.False(game.Queue.SendCustomerFromWaitingToMainSeat(second, 1));
        Assert.False(game.Queue.IsMainSeatVacant(1));
        Assert.Equal((-1, waitingSeat), (game.Queue.EntryOf(2)!.pathID, second.waitingSeatNumber));

        game.CallToSeat(2);
        game.UntilSettled(3);
        // Both main seats are taken now, so this tap may only raise the no-seat message, and only
        // once.
        game.Tap(3);
        Assert.Equal(new[] { CustomerOrderUi.NoSeatMessage }, unavailable);
        Assert.False(game.Queue.SendSomeoneFromWaitingSeatToMainSeat(2));
        // Entries still waiting carry pathID -1 and drop out of the filter, which leaves the
        // holders of the main seats.
        Assert.Equal(new[] { 1, 2 }, game.Queue.CurrentActiveCustomers.Where(e => e.pathID > 0).Select(e => e.pathID).Order());
        Assert.Equal((1, 2), (game.Customer(1).seatID, game.Customer(2).seatID));
    }

    /// <summary>
    /// The moments at which patience can run out, each with a different seat booked.
    /// </summary>
    public enum Where { Waiting, Seated, WalkingToSeat }

    [Theory]
    [InlineData(Where.Waiting)]
    [InlineData(Where.Seated)]
    [InlineData(Where.WalkingToSeat)]
    public void A_customer_whose_patience_runs_out_leaves_and_frees_the_seat_it_holds(Where where)
    {
        using var game = new RushHourGame(Timed);
        game.UntilSettled(1);
        var customer = game.Customer(1);
        if (where == Where.Seated) game.CallToSeat(1);
        // Only the tap, without waiting for her to sit down, so the main seat is booked while she
        // is still walking.
        if (where == Where.WalkingToSeat) game.Tap(1);
        int left = game.Panel.customerCountRushHour;

        // Leaves a sliver for the normal drain to finish: at 30 s of patience the bar loses about
        // 0.003 in 0.1 s, more than the 0.001 left.
        game.Bubble(1).orderSlider!.FillAmount = 0.001f;
        game.Run(0.1f);

        Assert.Equal(1, game.CountOf("OrderComplete 1 False"));
        Assert.Null(game.Queue.EntryOf(1));
        Assert.Equal(0, customer.waitingSeatNumber);
        AssertWaitingSeatsMatchTheCustomers(game);
        // The main seat is free whether she sat on it or was still on her way: nobody else could take it for ever.
        Assert.True(game.Queue.IsMainSeatVacant(1));
        Assert.Equal(left - 1, game.Panel.customerCountRushHour);
        game.Run(CustomerRushHourAbility.LeaveDestroyDelay + 0.5f);
        // The variable is never reassigned, so this holds only because the engine's == reports a
        // destroyed component as null.
        Assert.True(customer == null, "the angry customer is still in the salon");
    }

    [Fact]
    public void A_tool_from_the_tray_then_a_tap_on_the_bubble_starts_one_treatment_and_pays_once()
    {
        using var game = new RushHourGame(Timed);
        game.CallToSeat(1);
        var bubble = game.Bubble(1);

        game.TapTray(ActivityType.NailBuffer);
        game.Run(0.2f);
        // The tool is already out from the tray; this tap must not start a second treatment, hence
        // a single ToolStart.
        game.Tap(1);
        Assert.Equal(1, game.CountOf("ToolStart NailBuffer"));
        Assert.True(game.RunUntil(() => bubble.shouldCollectCoins, 10f));
        Assert.Equal(1, bubble.currentActivitiy);
        Assert.Equal(1, game.CountOf("OrderComplete 1 True"));
        // Being served does not free the seat; it stays booked until the coins are collected.
        Assert.False(game.Queue.IsMainSeatVacant(1));

        // The first tap collects and the second must find nothing left to pay, so a single event
        // of 20 coins is expected.
        game.Tap(1);
        game.Tap(1);
        Assert.Equal(new[] { "CoinCollected 1 20" }, game.Events.Where(e => e.Name.StartsWith("CoinCollected")).Select(e => e.Name));
        Assert.True(game.Queue.IsMainSeatVacant(1));
        Assert.False(game.Queue.GetEffectData(ActivityType.NailBuffer)!.isBusyAnimating);
    }

    [Fact]
    public void The_tray_serves_the_customer_who_came_first_and_a_tool_out_is_busy_for_the_other()
    {
        using var game = new RushHourGame(Timed);
        // The first two are served and paid so that the two cutter customers get the seats.
        foreach (int id in new[] { 1, 2 })
        {
            game.CallToSeat(id);
            // Taps every half second until the coins are due, which also covers a customer with
            // more than one order.
            while (!game.Bubble(id).shouldCollectCoins)
            {
                game.Tap(id);
                game.Run(0.5f);
            }
            game.Tap(id);
        }
        // Customers 3 and 5 have to sit side by side, but 4 comes between them. She is seated,
        // served and paid first, and her seat then goes to 5.
        game.CallToSeat(3);
        game.UntilSettled(4);
        game.CallToSeat(4);
        game.UntilSettled(5);
        game.Tap(4);
        Assert.True(game.RunUntil(() => game.Bubble(4).shouldCollectCoins, 15f));
        game.Tap(4);
        game.CallToSeat(5);

        // Both seated customers want the cutter. The tray gives it to 3, who came first, so the
        // tap on 5 finds it out and raises the busy message.
        game.TapTray(ActivityType.NailCutting);
        game.Tap(5);

        Assert.NotNull(game.Customer(3).customerOrder!.toolInProgress);
        Assert.Null(game.Customer(5).customerOrder!.toolInProgress);
        Assert.Equal(1, game.CountOf($"ToolBusy {QueueManager.ToolBusyMessage}"));
    }

    [Fact]
    public void Stopping_leaves_nothing_running_and_a_second_rush_hour_starts_clean()
    {
        using var game = new RushHourGame(Timed);
        game.CallToSeat(1);
        game.UntilSettled(2);
        game.CallToSeat(2);
        game.Tap(2);
        // Makes sure a tool is really out when the rush hour stops, or the clean-up checks below
        // would prove nothing.
        Assert.NotEmpty(game.Queue.currentActiveToolsOnScreen);

        // Ends the countdown directly; RushHourCompleted follows only after the panel's delay.
        game.Panel.CountDownCompleted();
        game.Run(GamePlayUiPanel.RushHourCompletedDelaySeconds + 0.2f);
        Assert.Equal(1, game.CountOf("RushHourCompleted"));
        Assert.False(game.Queue.IsRunning);
        // Taken after the stop: a timer or spawner still alive would move one of these during the
        // next 20 s. The last id is also the base for the second rush hour.
        int timer = game.Queue.internalTimer, lastId = game.Queue.currentLastAssignedID;
        game.Run(20f);
        Assert.Equal((timer, lastId), (game.Queue.internalTimer, game.Queue.currentLastAssignedID));
        Assert.All(game.Queue.toolsEffectData, tool => Assert.False(tool.isBusyAnimating || tool.toolEffect!.ActiveInHierarchy));
        Assert.Empty(game.Customers);

        GameGlobalSetting.StartAtLevel(game.World.Preferences, Timed);
        game.Manager.LoadDataFromGameAsset();
        game.StartRushHour();
        game.Run(0.1f);
        Assert.Empty(game.Queue.currentActiveToolsOnScreen);
        // Ids run on from one rush hour to the next, so the first new customer gets the old last
        // id plus one.
        Assert.Equal(new[] { lastId + 1 }, game.Queue.CurrentActiveCustomers.Select(e => e.customerOnSeat!.GetComponent<CustomerRushHourAbility>()!.customerID));
        Assert.True(game.Queue.pathsToSeats.All(seat => seat.isVacant));
        Assert.Equal(2, game.Queue.WaitingSeatsForCustomers.Count(seat => seat.isVacant));
        game.Run(3f);
        // One timer ticks: three seconds are three ticks.
        Assert.Equal(3, game.Queue.internalTimer);
        game.Run(40f);
        // Nobody is served, so the waiting seats fill: one spawner comes at most every 8 s and never seats two on one.
        int spawned = game.Queue.currentLastAssignedID - lastId;
        // About 43 s have passed at 8 s a customer: one at the start and at most five more, so 6
        // is the ceiling. A full salon may hold some back, hence the lower bound of 4.
        Assert.InRange(spawned, 4, 6);
        // Seat number 0 means no waiting seat, so those customers are left out before looking for
        // duplicates.
        var seats = game.Customers.Where(c => c.waitingSeatNumber > 0).Select(c => c.waitingSeatNumber).ToList();
        Assert.Equal(seats.Count, seats.Distinct().Count());
    }

    [Fact]
    public void The_onboarding_level_holds_the_others_back_until_the_tutorial_customer_has_paid()
    {
        int onboarding = OnboardingLevel();
        using var game = new RushHourGame(onboarding);
        game.UntilSettled(1);
        var tutorial = game.Bubble(1);
        Assert.NotNull(RushHourSounds.Instance.music);
        Assert.Same(RushHourSounds.Instance.music, Lacquer.Game.Audio.SoundManager.Instance.MusicAudioSource!.Clip);
        Assert.True(tutorial.isTutorialCustomer);
        Assert.Equal(QueueManager.TutorialWaitingSeat, game.Customer(1).waitingSeatNumber);
        Assert.NotNull(game.Queue.EntryOf(1));
        Assert.True(tutorial.handImage!.ActiveSelf);
        // Far longer than a normal spawn gap, yet nobody else may come, her patience must stay
        // full and the countdown must not start.
        game.Run(30f);
        Assert.Single(game.Customers);
        Assert.Equal(1f, tutorial.Patience);
        Assert.False(game.Panel.countDownTimer!.IsRunning);

        game.CallToSeat(1);
        Assert.Equal(QueueManager.TutorialMainSeat, game.Customer(1).seatID);
        while (!tutorial.shouldCollectCoins)
        {
            game.Tap(1);
            game.Run(0.5f);
        }
        // Her payment is what releases the level: the countdown starts at once and customer 2
        // follows.
        game.Tap(1);
        Assert.True(game.Panel.countDownTimer.IsRunning);
        Assert.True(game.RunUntil(() => game.Queue.currentLastAssignedID == 2, 20f));
    }

    [Fact]
    public void A_rush_hour_without_a_schedule_falls_back_to_random_customers_who_are_seated_served_and_paid()
    {
        // The schedule is removed after the level has loaded and before play is pressed, so the
        // queue starts without one.
        using var game = new RushHourGame(Timed, level => level.customCustomers = null);
        // One customer comes at the start and one after the gap; the extra half second keeps the
        // check clear of the second spawn.
        game.Run(QueueManager.RandomSpawnGap + 0.5f);
        Assert.Equal(2, game.Queue.currentLastAssignedID);
        Assert.All(game.Queue.toolsEffectData, tool => Assert.Equal(tool.initialPos, tool.toolEffect!.Transform.Position));
        // The first two go straight to the two main seats with one order each.
        Assert.True(game.RunUntil(() => game.Customers.All(c => c.customerOrder!.GetCurrentOrder() != null && c.customerOrder.customerOrderUi!.toolButton!.Interactable)));
        Assert.Equal(new[] { 1, 2 }, game.Customers.Select(c => c.seatID));
        Assert.All(game.Customers, c => Assert.Equal(1, c.customerOrder!.totalNumberOfOrders));

        game.Tap(1);
        Assert.True(game.RunUntil(() => game.Bubble(1).shouldCollectCoins, 10f));
        game.Tap(1);
        Assert.Equal(1, game.CountOf($"CoinCollected 1 {game.Queue.randomCustomerCoins}"));
    }

    /// <summary>
    /// The loss per second is one over the wait: 20 s gives 0.05. A wait of zero or less has no
    /// usable rate and takes the default loss.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.05f)]
    [InlineData(0f, CustomerOrderUi.DefaultPatienceLoss)] // none authored: the customer does not leave at once
    [InlineData(-5f, CustomerOrderUi.DefaultPatienceLoss)]
    public void Patience_runs_down_over_the_authored_wait(float waitTime, float perSecond)
    {
        using var game = new RushHourGame(Timed);
        game.UntilSettled(1);
        var bubble = game.Bubble(1);
        bubble.SetWaitTimeOfCustomer(waitTime);
        float before = bubble.Patience;
        game.Run(2f);
        // For the 20 s wait, two seconds take 0.1 off the bar; the tolerance of 0.01 absorbs frame
        // rounding.
        Assert.Equal(before - 2f * perSecond, bubble.Patience, 0.01f);
    }

    [Fact]
    public void The_patience_bar_changes_colour_once_per_band_and_keeps_its_band_on_an_edge()
    {
        using var game = new RushHourGame(Timed);
        game.UntilSettled(1);
        var bubble = game.Bubble(1);
        // Stops the drain, so that the values set below stay exactly on the band edges.
        bubble.speedReduceTime = 0f;
        var bands = new List<BarColor>();
        // Yellow includes both its edges when entered from inside: 0.4 and then 0.7 stay yellow,
        // while 0.39 turns red.
        foreach (float patience in new[] { 0.75f, 0.65f, 0.6f, 0.4f, 0.7f, 0.39f, 0.2f })
        {
            bubble.orderSlider!.FillAmount = patience;
            game.Run(0.05f);
            bands.Add(bubble.barColor);
        }
        Assert.Equal(new[] { BarColor.Green, BarColor.Yellow, BarColor.Yellow, BarColor.Yellow, BarColor.Yellow, BarColor.Red, BarColor.Red }, bands);
    }

    // A waiting seat is taken exactly when one customer in the salon holds it.
    private static void AssertWaitingSeatsMatchTheCustomers(RushHourGame game)
    {
        // Customers going home are skipped because they stay in the scene for a while after giving
        // up their seat.
        foreach (var seat in game.Queue.WaitingSeatsForCustomers)
            Assert.Equal(seat.isVacant ? 0 : 1, game.Customers.Count(c => !c.isGoingHome && c.waitingSeatNumber == seat.pathId));
    }

    /// <summary>
    /// Looked up by its flag, so the test follows the onboarding level if the progression moves it.
    /// </summary>
    private static int OnboardingLevel() => Flow.LevelFlow.FirstAuthoredLevel(c => c.customCustomers is { isOnboardingLevel: true });
}

/*
 * Checks what the analytics do while their services are starting, unavailable or waiting for a
 * server value. Each test builds an AnalyticsWorld, which can hold back the social or product
 * service, then raises hub events or runs time and reads the sink files back. Events raised before
 * a service is ready are dropped rather than queued, so each test compares the events before and
 * after the service opens. The last two tests follow the polling for an experiment group.
 */
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Analytics;

public class AnalyticsStartupTests
{
    private static readonly ToolData Cutter = new() { ToolName = "NailCutter", currentActivityType = Lacquer.Game.Core.ActivityType.NailCutting };

    [Fact]
    public void Before_the_social_sdk_is_ready_social_events_are_lost_but_progression_and_attribution_go_out()
    {
        using var game = new AnalyticsWorld(deferSocial: true);
        game.State.CurrentCustomerNo = 2;
        game.Hub.RaiseOnPlayLevelButtonPress();
        // The event is lost for good: after initialization the social sink holds only the tool
        // store event.
        Assert.Empty(game.Events("social"));
        Assert.Equal(new[] { "progression" }, game.Names("progression"));
        Assert.Equal(new[] { "LevelStarted_2" }, game.Names("attribution"));

        game.Services.Social.CompleteInitialization();
        game.Hub.RaiseOnGotoToolStoreButtonPress();
        Assert.Equal(new[] { "ToolViewButtonPress" }, game.Names("social"));
        Assert.Equal(1, game.Services.Social.Activations);
    }

    [Fact]
    public void Product_events_wait_for_the_service_gate_and_later_callers_hear_the_stored_status_at_once()
    {
        using var game = new AnalyticsWorld(deferProduct: true);
        var gate = AnalyticsServiceInitializer.Of(game.World);
        Assert.False(gate.IsInitialized);
        game.Hub.RaiseOnActivityCompleted(Cutter);
        Assert.Empty(game.Events("product"));

        game.Services.Product.CompleteDependencyCheck();
        Assert.True(gate.IsInitialized);
        game.Hub.RaiseOnActivityCompleted(Cutter);
        // Exactly one event shows that the completion raised before the gate opened was not
        // replayed.
        Assert.Single(game.Events("product"));

        int? heard = null;
        // The status is already known, so the callback runs inside Enter and the variable is set
        // by the next line.
        gate.Enter(status => heard = status);
        Assert.Equal(AnalyticsServiceInitializer.Available, heard);
    }

    [Fact]
    public void An_unavailable_analytics_service_records_nothing()
    {
        using var game = new AnalyticsWorld(productStatus: 2);
        game.Hub.RaiseOnActivityCompleted(Cutter);
        Assert.Empty(game.Events("product"));
        // The social sink got the same completion, so the empty product sink is due to the service
        // status and not to a missing event.
        Assert.Single(game.Names("social"), "Activity_Completed");
    }

    [Fact]
    public void The_attribution_sdk_starts_with_the_app_token_from_the_settings()
    {
        using var game = new AnalyticsWorld();
        var config = game.Services.Attribution.Config;
        Assert.NotNull(config);
        Assert.Equal(game.Services.Settings.AttributionAppToken, config.AppToken);
        Assert.Equal(12, config.AppToken.Length);
    }

    [Fact]
    public void Without_a_group_from_the_server_the_group_report_sends_no_group_after_twenty_checks()
    {
        using var game = new AnalyticsWorld();
        // The checks come about 2 s apart, so the twentieth falls near 40 s: 39 s is just before
        // it and 41.5 s just after.
        game.Host.RunSeconds(39f);
        Assert.DoesNotContain("ab_experiment_group", game.Names("social"));
        game.Host.RunSeconds(2.5f);
        Assert.Equal(new[] { "ab_experiment_group {group: \"no_group\"}" }, game.Events("social").Select(e => e.ToString()));
        Assert.Equal(20, game.Manager.serverValueFetchAttempts);
        Assert.True(game.World.Logger.Contains("ab_experiment_group(no_group)"));
    }

    [Fact]
    public void A_group_from_the_server_is_reported_at_the_next_check()
    {
        using var game = new AnalyticsWorld();
        AbTestingManager.ab_experiment_group = "group_b";
        AbTestingManager.IsValueFetchedFromServer = true;
        game.Host.RunSeconds(2.1f);
        Assert.Equal(new[] { "ab_experiment_group {group: \"group_b\"}" }, game.Events("social").Select(e => e.ToString()));
        // Two more check intervals pass without a second event, so the group is reported once.
        game.Host.RunSeconds(4f);
        Assert.Single(game.Events("social"));
    }
}

using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Save;
using Lacquer.Game.RushHour;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Tests.RushHour;

/// <summary>
/// The booted game at a rush-hour level with play pressed, driven by hand: taps go to the bubbles and the tray as
/// a player's would. Records the rush-hour events with the clock time they were raised at.
/// </summary>
internal sealed class RushHourGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StartupRun _run;

    public RushHourGame(int level, Action<Lacquer.Game.Core.Records.CustomerData>? beforePlay = null)
    {
        _run = new StartupRun(prefs => prefs.SetInt(PreferenceKeys.Consent, 1)).Boot(new GameOptions { StartLevel = level, RemoteConfigDelaySeconds = 0 });
        Assert.True(_run.RunUntilGameplay());
        Assert.True(Host.RunUntil(() => GameManager.InstanceIfAny?.customerData != null, 600));
        World.MakeCurrent();
        var hub = UiManager.Instance;
        hub.OnRushHourOrderComplete += (id, served) => Record($"OrderComplete {id} {served}");
        hub.OnRushHourOrderCoinCollected += (seat, coins) => Record($"CoinCollected {seat} {coins}");
        hub.OnAllCustomersSpawned += () => Record("AllCustomersSpawned");
        hub.OnRushHourToolStart += (t, type) => Record($"ToolStart {type}");
        hub.OnToolBusyInRushHour += text => Record($"ToolBusy {text}");
        hub.OnIncorrectToolUsedInRushHour += text => Record($"WrongTool {text}");
        Manager.OnRushHourStarted += () => Record("RushHourStarted");
        Manager.OnRushHourCompleted += () => Record("RushHourCompleted");
        Manager.OnGameFinish += () => Record("GameFinish");
        beforePlay?.Invoke(Manager.customerData!);
        StartRushHour();
    }

    public GameHost Host => _run.Host;
    public GameWorld World => Host.World;
    public GameManager Manager => GameManager.Instance;
    public QueueManager Queue => QueueManager.Instance;
    public GamePlayUiPanel Panel => World.FindObjectOfType<GamePlayUiPanel>(includeInactive: true)!;
    public List<(string Name, double Time)> Events { get; } = new();
    public double Now => World.Time.Elapsed;

    public int CountOf(string name) => Events.Count(e => e.Name == name);

    /// <summary>Waits for the level's hand-over and presses play, as the rush-hour card's button does.</summary>
    public void StartRushHour()
    {
        int started = CountOf("RushHourStarted");
        Assert.True(Host.RunUntil(() => CountOf("RushHourStarted") > started, 300));
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        Host.Step();
    }

    public void Run(float seconds) => Host.RunUntil(() => false, (int)MathF.Round(seconds / Frame));

    public bool RunUntil(Func<bool> condition, float seconds = 60f) => Host.RunUntil(condition, (int)(seconds / Frame));

    /// <summary>The live customers, in the order they came in.</summary>
    public List<CustomerRushHourAbility> Customers => World.FindObjectsOfType<CustomerRushHourAbility>().OrderBy(c => c.customerID).ToList();

    public CustomerRushHourAbility Customer(int id) => Customers.Single(c => c.customerID == id);

    public CustomerOrderUi Bubble(int id) => Customer(id).customerOrder!.customerOrderUi!;

    /// <summary>Runs until customer <paramref name="id"/> has come and sits (or stands) where it was sent, its bubble tappable.</summary>
    public void UntilSettled(int id) => Assert.True(RunUntil(() =>
        Customers.Any(c => c.customerID == id && c.HasArrived && c.customerOrder?.customerOrderUi?.toolButton?.Interactable == true)), $"customer {id} never settled");

    public void Tap(int id) => Bubble(id).toolButton!.Press();

    public void TapTray(ActivityType type) => RushHourUi.Instance.toolButtons.Single(b => b.activityType == type).button!.Press();

    /// <summary>Calls waiting customer <paramref name="id"/> to a seat and waits until it sits with its order showing.</summary>
    public void CallToSeat(int id)
    {
        UntilSettled(id);
        Tap(id);
        Assert.True(RunUntil(() => Customer(id).customerOrder is { isWaiting: false } && Bubble(id).toolButton!.Interactable), $"customer {id} never sat down");
    }

    private void Record(string name) => Events.Add((name, Now));

    public void Dispose() => _run.Dispose();
}

/*
 * Pins down how the UI event hub delivers events: subscriber order, removal, failing subscribers,
 * changes made during a raise, and a new hub after a scene load. Handlers append to a shared call
 * list, which the tests compare with the expected sequence. Reflection tests then hold the hub's
 * public events to a fixed list of names and check the screen requests that report whether anyone
 * answered. xUnit builds a new instance for each test case, so each starts with its own world and
 * an empty list.
 */
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Tests.Core;

public class UiManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// constructor asks for UiManager.Instance.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly UiManager _hub;
    private readonly List<string> _calls = new();

    public UiManagerTests()
    {
        _world.Logger.EchoToStandardError = false;
        _hub = UiManager.Instance;
    }

    public void Dispose() => _world.Dispose();

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void C() => _calls.Add("C");

    [Fact]
    public void SubscribersAreCalledInSubscriptionOrder()
    {
        // Subscribed out of alphabetical order, so a hub that sorted or reversed its handlers
        // would fail.
        _hub.OnPlayLevelButtonPress += B;
        _hub.OnPlayLevelButtonPress += A;
        _hub.OnPlayLevelButtonPress += C;
        _hub.RaiseOnPlayLevelButtonPress();
        Assert.Equal(new[] { "B", "A", "C" }, _calls);
    }

    // [A, B, A] minus A: the earliest A goes, so the order heard afterwards is B, A.
    [Fact]
    public void UnsubscribeRemovesTheEarliestMatchingSubscriber()
    {
        // This handler sits on a different event that is not raised here, so an A from it would
        // mean the events share a list.
        _hub.OnLevelComplete += _ => A();
        _hub.OnCollectRewardButtonPress += A;
        _hub.OnCollectRewardButtonPress += B;
        _hub.OnCollectRewardButtonPress += A;
        _hub.OnCollectRewardButtonPress -= A;
        _hub.RaiseOnCollectRewardButtonPress();
        Assert.Equal(new[] { "B", "A" }, _calls);
        // C was never subscribed, so removing it must change nothing; the next two lines then
        // empty the remaining B, A.
        _hub.OnCollectRewardButtonPress -= C;
        _hub.OnCollectRewardButtonPress -= A;
        _hub.OnCollectRewardButtonPress -= B;
        _calls.Clear();
        _hub.RaiseOnCollectRewardButtonPress();
        Assert.Empty(_calls);
    }

    [Fact]
    public void PayloadsReachEverySubscriberAndAFailingOneIsLogged()
    {
        var seen = new List<(int, bool)>();
        _hub.OnRushHourOrderComplete += (id, full) => seen.Add((id, full));
        _hub.OnRushHourOrderComplete += (_, _) => throw new InvalidOperationException("boom");
        // Placed after the throwing handler and altering the payload: 3, true becomes (30, false),
        // which proves the raise carried on past the failure with the same arguments.
        _hub.OnRushHourOrderComplete += (id, full) => seen.Add((id * 10, !full));
        _hub.RaiseOnRushHourOrderComplete(3, true);
        Assert.Equal(new[] { (3, true), (30, false) }, seen);
        Assert.True(_world.Logger.Contains("OnRushHourOrderComplete subscriber failed"));
    }

    /// <summary>
    /// The first raise still calls Second although First has just removed it, and does not call the
    /// newly added Late. The second raise sees both changes, giving first, late.
    /// </summary>
    [Fact]
    public void ChangesDuringARaiseTakeEffectFromTheNextRaise()
    {
        void Late() => _calls.Add("late");
        void First()
        {
            _calls.Add("first");
            _hub.OnUIRushHourToolClick -= Second;
            // Each run of First adds another Late. The one added during the second raise is not
            // heard in it, so "late" appears once.
            _hub.OnUIRushHourToolClick += _ => Late();
        }
        void Second(ActivityType _) => _calls.Add("second");
        _hub.OnUIRushHourToolClick += _ => First();
        _hub.OnUIRushHourToolClick += Second;
        _hub.RaiseOnUIRushHourToolClick(ActivityType.NailBuffer);
        Assert.Equal(new[] { "first", "second" }, _calls);
        _calls.Clear();
        _hub.RaiseOnUIRushHourToolClick(ActivityType.NailBuffer);
        Assert.Equal(new[] { "first", "late" }, _calls);
    }

    [Fact]
    public void RaisingWithoutSubscribersDoesNothing()
    {
        _hub.RaiseOnGameLaunched();
        _hub.RaiseOnLevelStarted(4);
        // An empty log shows that an event without subscribers is not reported as a problem,
        // unlike the screen requests below.
        Assert.Empty(_world.Logger.Entries);
    }

    [Fact]
    public void AReloadedSceneHasAFreshHub()
    {
        _hub.OnGameLaunched += A;
        // The scene's loading steps are an empty sequence, so nothing but the load itself can
        // affect the hub.
        _world.Scenes.Register("Gameplay", _ => Enumerable.Empty<float>());
        _world.Scenes.Load("Gameplay");
        var fresh = UiManager.Instance;
        Assert.NotSame(_hub, fresh);
        fresh.RaiseOnGameLaunched();
        Assert.Empty(_calls);
    }

    // Every event of the hub, each with an add, a remove and a raise method.
    public static TheoryData<string> HubEvents => new() { "HideSalesDayCompleteUI", "OnActivityCompleted", "OnActivityCompletedButWait", "OnActivityStarted", "OnAllActivitiesFinished", "OnAllCustomersSpawned", "OnBackToMainMenuButtonPress", "OnCameraFocus", "OnClaimRewardButtonPress", "OnCollectRewardButtonPress", "OnColorUnlockedRewardedAd", "OnCurrentPageTurning", "OnCustomerSatDown", "OnDecorationClaimed", "OnDecorationUIHide", "OnDecorationUIShow", "OnEarlyQuitRewardedVipAd", "OnGameLaunched", "OnGiftBoxClaimed", "OnGiftBoxScreen", "OnGotoToolStoreButtonPress", "OnHairTrimmingActivityFinished", "OnHairTrimmingActivityPreFinished", "OnIncorrectToolUsedInRushHour", "OnItemUnlocked", "OnLevelComplete", "OnLevelPassedOver", "OnLevelStarted", "OnNailPolishHold", "OnNailPolishLeft", "OnNailShapeRewardedVideoCompleted", "OnNailShapeUnlockedButtonPress", "OnNailSprinkleUnlockedButtonPress", "OnNailSprinkleRewardedVideoCompleted", "OnNoWaitingCustomerInRushHour", "OnOfflineIncomeRewardedVideoCompleted", "OnPageChanged", "OnPlayLevelButtonPress", "OnPositiveReinforcementRemoved", "OnReinforcementVoiceInitiated", "OnRewardDoubleCallBack", "OnRushHourOrderCoinCollected", "OnRushHourOrderComplete", "OnRushHourToolStart", "OnRushHourToolStop", "OnSeatUnavailableInRushHour", "OnSelfPortraitTaken", "OnShowMainMenuScreen", "OnShowRateUsScreen", "OnShowSettingScreen", "OnShowVacantSeat", "OnSkipVipCustomerButtonPress", "OnSprinklesUIHide", "OnSprinklesUIShow", "OnTipJarRewardedVideoCompleted", "OnToolBusyInRushHour", "OnToolStateLoaded", "OnTotalActivitiesReceivedFromCustomer", "OnTutorialCustomerServed", "OnUIRushHourToolClick", "OnUpgradeModeActivated", "OnVipCustomerArrived", "ShowSalesDayCompleteUI" };

    [Theory]
    [MemberData(nameof(HubEvents))]
    public void TheHubCarriesEveryEvent(string name)
    {
        var hubEvent = typeof(UiManager).GetEvent(name);
        Assert.NotNull(hubEvent);
        // GetMethod throws on an ambiguous name, so an overloaded raise method would fail here
        // too.
        Assert.NotNull(typeof(UiManager).GetMethod("Raise" + name));
    }

    /// <summary>
    /// Together with the lookup of each name above, an equal count means the list and the hub's
    /// public events match exactly. A new event must therefore be added to HubEvents as well.
    /// </summary>
    [Fact]
    public void TheHubCarriesNoOtherEvents() =>
        Assert.Equal(HubEvents.Count, typeof(UiManager).GetEvents().Length);

    public static TheoryData<string, string> ScreenRequests => new()
    {
        { "OnGiftBoxScreen", "gift box" },
        { "ShowSalesDayCompleteUI", "day complete" },
        { "OnShowRateUsScreen", "rate us" },
        { "OnShowSettingScreen", "settings" },
    };

    [Theory]
    [MemberData(nameof(ScreenRequests))]
    public void A_screen_request_nobody_answers_says_so_once_and_reports_it_unanswered(string name, string screen)
    {
        var raise = typeof(UiManager).GetMethod("Raise" + name)!;
        // Invoke returns the method's bool boxed as an object; false means no subscriber took the
        // request. The second call checks that the answer stays false while the log line is not
        // repeated.
        Assert.Equal(false, raise.Invoke(_hub, null));
        Assert.Equal(false, raise.Invoke(_hub, null));
        Assert.Equal(1, _world.Logger.Count($"nothing shows the \"{screen}\" screen"));

        // AddEventHandler needs the event's exact delegate type, so these screen requests must
        // remain plain Action events.
        typeof(UiManager).GetEvent(name)!.AddEventHandler(_hub, new Action(A));
        Assert.Equal(true, raise.Invoke(_hub, null));
        Assert.Equal(new[] { "A" }, _calls);
    }
}

/*
 * Tests the decoration offered at the end of a level, and that answering it finishes the level
 * exactly once. Fixture builds a host with UiManager, GameManager, the real decoration panel and a
 * small gameplay panel that opens it, then counts the finish events. A test raises the activity
 * finish, waits for the buttons and presses them. GameFinishes and LevelCompletes reveal a second
 * ending, and nailDecorationSpawned tells whether the decoration was given.
 */
using Lacquer.Content;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Options;

namespace Lacquer.Game.Tests.Options;

public class DecorationOfferTests
{
    // Stands in for the gameplay panel: opens the offer panel for the decoration it is handed.
    private sealed class OfferPanel : IGameplayPanel
    {
        /// <summary>
        /// Must be set before an offer is made, since ShowDecorationPanel uses it without a null
        /// check.
        /// </summary>
        public DecorationPanel? Panel;
        public void SetCurrentActivityProgress(float progress) { }
        public void ShowDecorationPanel(NailDecorationData decoration)
        {
            Panel!.GameObject.SetActive(true);
            Panel.Initialize(decoration, null);
        }
        public void ShowSprinkleSelection() { }
        public int RushHourTotalCustomers { get; set; }
        public int RushHourCoinsEarned { get; set; }
        public int RushHourTotalCoins { get; set; }
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = new GameHost(new HostOptions());
            Host.World.Logger.EchoToStandardError = false;
            var hub = Host.World.Create("UiManager").AddComponent<UiManager>();
            Manager = Host.World.Create("GameManager").AddComponent<GameManager>();
            // The path has to match decorTemplatePath in the database entry below, because the
            // decoration is looked up by it when it is spawned.
            TemplateCatalogue.Instance.Register("Decorations/TestBow", GameObject.CreateTemplate("TestBow"));
            var canvas = UiElements.Canvas(Host.World.Scenes.Active, "Canvas", 1);
            Panel = OptionsScenePart.BuildDecorationPanel(canvas);
            Manager.GamePlayUiPanel = new OfferPanel { Panel = Panel };
            // A minimum level of 1 lets customer 40, set below, qualify for an offer.
            Manager.Settings = new LevelSettings { DecorationItemsMinLevel = static () => 1 };
            Host.Step();
            // Both counters are attached after the first step, so they count only what the tests
            // cause.
            Manager.OnGameFinish += () => GameFinishes++;
            hub.OnLevelComplete += _ => LevelCompletes++;
            Manager.currentCustomerNo = 40;
            // With one entry in the database, the offer can only be for this bow, whatever way it
            // is picked.
            Manager.nailDecorationDatabase = new NailDecorationDatabase { nailDecorations = new[] { new NailDecorationData { ID = "TestBow", decorTemplatePath = "Decorations/TestBow" } } };
            Manager.customerData = new CustomerData { CustomerToolRequests = { new ToolData { ToolName = GameManager.NailPolishToolName, currentActivityType = ActivityType.NailPainting } } };
        }

        public GameHost Host { get; }
        public GameManager Manager { get; }
        public DecorationPanel Panel { get; }
        public int GameFinishes { get; private set; }
        public int LevelCompletes { get; private set; }

        public void Dispose() => Host.Dispose();
    }

    // Presses after the buttons show: each is a real tap (ignored once the button is hidden) and, right after it,
    // the same handler again as a second tap in the same frame; "claim" is the video's reward arriving.
    [Theory]
    [InlineData("lose", false)]
    [InlineData("lose lose", false)]
    [InlineData("lose get", false)]
    [InlineData("get get", true)]
    [InlineData("get lose", true)]
    [InlineData("get claim claim", true)]
    public void Answering_the_offer_ends_the_level_once_however_often_it_is_tapped(string presses, bool decorated)
    {
        using var f = new Fixture();
        f.Manager.RaiseOnActivityFinish();
        // The lose button is the last to show, so the wait covers the offer's delay and the
        // button's own, with 0.2 s to spare.
        f.Host.RunSeconds(GameManager.OfferDelay + DecorationPanel.LoseButtonDelay + 0.2f);
        Assert.True(f.Panel.getItBtn!.GameObject.ActiveSelf && f.Panel.loseItBtn!.GameObject.ActiveSelf);

        // One frame passes between presses. "lose get" answers twice with lose in the first frame
        // and twice with get in the next, and must still end once without a decoration, as the
        // first answer counts.
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "get": f.Panel.getItBtn!.Press(); f.Panel.OnGetClicked(); break;
                case "lose": f.Panel.loseItBtn!.Press(); f.Panel.OnLoseClicked(); break;
                // The reward comes through UiManager without touching the panel, so hidden buttons
                // cannot hold it back. "get get" expects a decoration with no such event in its
                // row, so here get has to lead to one by itself.
                case "claim": UiManager.Instance.RaiseOnDecorationClaimed(); break;
            }
            f.Host.Step();
        }
        // Endings that come with a delay need this time to arrive, and a wrong second one would
        // then show in the counts below.
        f.Host.RunSeconds(6f);

        Assert.Equal(1, f.GameFinishes);
        Assert.Equal(1, f.LevelCompletes);
        Assert.Equal(decorated, f.Manager.nailDecorationSpawned != null);
        Assert.False(f.Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_lose_button_waits_three_seconds()
    {
        using var f = new Fixture();
        f.Manager.RaiseOnActivityFinish();
        // 2.9 s and then 0.2 s more bracket the three seconds, counted from the moment the offer
        // opens.
        f.Host.RunSeconds(GameManager.OfferDelay + 2.9f);
        Assert.True(f.Panel.getItBtn!.GameObject.ActiveSelf);
        Assert.False(f.Panel.loseItBtn!.GameObject.ActiveSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(f.Panel.loseItBtn.GameObject.ActiveSelf);
    }
}

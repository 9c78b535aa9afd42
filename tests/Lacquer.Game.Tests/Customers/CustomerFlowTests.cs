/*
 * Runs the booted game and follows a customer through walking in, sitting, fidgeting, resting the
 * hands on the table and leaving. SeatedRun does the shared setup: it boots to gameplay,
 * subscribes to the hub and steps the host until the customer sits. From there a test raises a hub
 * event or calls the customer, advances the game's time and reads the resulting state. The last
 * test needs no seated customer and instead dresses two customers in a bare host to compare their
 * looks by seed.
 */
using System.Numerics;
using Lacquer.Content;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Customers;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.Customers;

public class CustomerFlowTests
{
    private sealed class SeatedRun : IDisposable
    {
        public readonly StartupRun Run = new StartupRun().Boot();
        /// <summary>
        /// A list, not a single time, so that a second sit-down would show up as an extra entry.
        /// </summary>
        public readonly List<float> SatAt = new();
        public float StartedAt = -1f;

        public SeatedRun()
        {
            Assert.True(Run.RunUntilGameplay());
            // Subscribed only once gameplay is reached, because a scene load replaces the hub and
            // handlers on an earlier one would hear nothing.
            UiManager.Instance.OnLevelStarted += _ => StartedAt = Now;
            UiManager.Instance.OnCustomerSatDown += () => SatAt.Add(Now);
            Assert.True(Run.Host.RunUntil(() => SatAt.Count > 0, 60 * 15), "the customer sat down");
        }

        public float Now => (float)Run.Host.World.Time.Elapsed;
        public SittingOnChairAbility Customer => Run.Host.World.Scenes.Active.FindObjectOfType<SittingOnChairAbility>()!;
        public CustomerBrain Brain => Customer.GetComponent<CustomerBrain>()!;
        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void CustomerWalksToTheChairAndSitsDownOnce()
    {
        using var seated = new SeatedRun();
        // Runs on for three seconds after the sit-down, so that a repeated event would have time
        // to fail the Single check.
        seated.Run.Host.RunSeconds(3f);
        Assert.Single(seated.SatAt);
        float expected = SalonScenePart.Route.WalkInSeconds + Lacquer.Content.Customers.Controllers.SettleSeconds;
        Assert.InRange(seated.SatAt[0] - seated.StartedAt, expected - 0.2f, expected + 0.3f);
        // The customer object itself stays at the spawn point. The walk moves the Mover child, so
        // position and facing are read from there.
        var root = seated.Customer.Transform.Find(Lacquer.Content.Customers.CustomerRig.Mover)!;
        Assert.Equal(SalonPoints.CustomerSpawn, seated.Customer.Transform.Position);
        Assert.InRange(Vector3.Distance(root.Position with { Y = 0f }, SalonPoints.Chair with { Y = 0f }), 0f, 1f);
        // DeltaAngle takes the shortest way round, so a heading of -179 counts as 1 degree away
        // from 180, not 359.
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(MathUtil.ToEuler(root.Rotation).Y, 180f)), 0f, 2f);
        Assert.Equal(0, seated.Run.Host.World.Logger.Count("has no"));
    }

    [Fact]
    public void SeatedCustomerFidgetsAfterTenSecondsThenEveryTwenty()
    {
        using var seated = new SeatedRun();
        var host = seated.Run.Host;
        var states = new List<(float At, IState State)>();
        IState? last = seated.Brain.GetCharacterAnimationState();
        // The event is raised only after the customer has settled, so taking SettleSeconds off
        // gives the moment of sitting from which the fidgets are timed.
        float sitAt = seated.SatAt[0] - Lacquer.Content.Customers.Controllers.SettleSeconds;
        host.OnBeforeFrame += _ =>
        {
            var now = seated.Brain.GetCharacterAnimationState();
            // Records a state only on the frame where it changes. A null between fidgets still
            // updates last, so the same state object coming back later counts as a new fidget.
            if (!ReferenceEquals(now, last) && now != null) states.Add((seated.Now, now));
            last = now;
        };
        // Stops 52 seconds after sitAt, however much has already passed. Fidgets near 10, 30 and
        // 50 seconds make three, and the next would come near 70.
        host.RunSeconds(52f - (seated.Now - sitAt));
        Assert.Equal(3, states.Count);
        Assert.All(states, s => Assert.True(s.State is SitCoughAnimationState or SitWaveAnimationState or NailBitingAnimationState));
        Assert.InRange(states[0].At - sitAt, 9.9f, 10.2f);
        Assert.InRange(states[1].At - states[0].At, 19.9f, 20.1f);
    }

    [Fact]
    public void PlayPutsTheHandsOnTheTableAndShowsTheWorkingHand()
    {
        using var seated = new SeatedRun();
        var anchor = seated.Customer.GetComponentInChildren<HandRestAnchor>()!;
        Assert.False(anchor.IsShown);
        Assert.True(anchor.Transform.Position.Y < -1000f);
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        seated.Run.Host.RunSeconds(1f);
        Assert.True(seated.Customer.IsHandsOnTable);
        Assert.IsType<PlaceHandsOnTableAnimationState>(seated.Brain.GetCharacterAnimationState());
        Assert.True(anchor.IsShown);
        Assert.InRange(Vector3.Distance(anchor.Transform.Position, SalonPoints.HandRest), 0f, 0.01f);
        var window = seated.Run.Host.World.Scenes.Active.FindObjectOfType<FaceWindow>()!;
        Assert.True(window.frame!.ActiveSelf, "the face close-up shows while the player works");
        // Same compares references: the window must show the very texture the facial camera draws
        // into, not a copy.
        Assert.Same(FacialExpressionsHandler.Instance!.FacialCamera!.TargetTexture, window.picture!.Sprite!.Texture);
        var spawnPoint = seated.Customer.GetComponentInChildren<Lacquer.Game.Core.Level.NailSpawnPoint>()!;
        Assert.True(spawnPoint.Transform.ChildCount > 0, "the nail set lies under the working hand");
    }

    // Average mood as two activity scores; 2.5 rounds to 2 (sad walk), 3.5 to 4.
    [Theory]
    [InlineData(2, 3, typeof(SadAnimationState), typeof(WalkAwaySadAnimationState))]
    [InlineData(3, 4, typeof(ThumbsUpAnimationState), typeof(WalkAwayAnimationState))]
    [InlineData(1, 1, typeof(AngryAnimationState), typeof(WalkAwaySadAnimationState))]
    [InlineData(3, 3, typeof(NeutralAnimationState), typeof(WalkAwayAnimationState))]
    public void CustomerLeavesWithTheGestureAndWalkOfTheRoundedMood(int first, int second, Type gesture, Type walk)
    {
        using var seated = new SeatedRun();
        UiManager.Instance.RaiseOnPlayLevelButtonPress();
        GameManager.Instance.currentCustomerNo = 3;
        // Puts the scores in directly, without playing the activities. A half goes to the even
        // neighbour, as with Math.Round's default: if 2.5 went up to 3, the first row would get
        // the neutral gesture that 3 and 3 give.
        FacialExpressionsHandler.Instance!.ActivitiesScores.AddRange([first, second]);
        // Makes sure no earlier score was in the list, since an extra entry would shift the
        // average.
        Assert.Equal([first, second], FacialExpressionsHandler.Instance!.ActivitiesScores);
        seated.Customer.SendCustomerAway();
        seated.Run.Host.RunSeconds(0.5f);
        Assert.IsType(gesture, seated.Brain.GetCharacterAnimationState());
        // The gesture and the walk are two separate states: the first is read from the character
        // after 0.5 seconds, the second from its parent 0.7 seconds later.
        seated.Run.Host.RunSeconds(0.7f);
        Assert.IsType(walk, seated.Brain.GetParentAnimationState());
    }

    [Fact]
    public void LooksComeFromTheSeedAndEachCustomerOwnsItsMaterials()
    {
        static (Color Top, Color Skin, Material TopMaterial) Dress(GameHost host)
        {
            var customer = host.World.Instantiate(TemplateCatalogue.Instance.Resolve("Customer_Normal_2")!);
            host.Run(2);
            var changer = customer.GetComponent<CustomerAppearanceChanger>()!;
            var top = changer.CharacterModifiableElements.Find(e => e.Name == "Top")!.ChosenRendererForThisRandomLook!;
            var skin = changer.CharacterModifiableElements.Find(e => e.Name == "Skin.Head")!.ChosenRendererForThisRandomLook!;
            return (top.SharedMaterial.Color, skin.SharedMaterial.Color, top.SharedMaterial);
        }

        static List<(Color, Color, Material)> TwoCustomers(int seed)
        {
            using var host = new GameHost(new HostOptions { Seed = seed });
            host.World.Logger.EchoToStandardError = false;
            SalonScenePart.AddTo(host.World.Scenes.Active);
            // Elements are evaluated left to right, so the first customer is dressed before the
            // second, and the same seed can repeat both looks in the same order.
            return [Dress(host), Dress(host)];
        }

        var first = TwoCustomers(11);
        var again = TwoCustomers(11);
        Assert.Equal(first[0].Item1, again[0].Item1);
        // Checks the second customer, so the repeat must still hold after the first one has been
        // dressed.
        Assert.Equal(first[1].Item2, again[1].Item2);
        // Both customers come from one host and one template, yet must hold separate material
        // objects; with a shared one, recolouring one customer would recolour the other.
        Assert.NotSame(first[0].Item3, first[1].Item3);
    }
}

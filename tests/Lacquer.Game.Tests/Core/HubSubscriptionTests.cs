/*
 * Checks that a component's hub subscription follows its enabled state and belongs to each
 * instantiated copy separately. A counter component hooks one hub event through a HubSubscription,
 * and the test raises that event while switching two copies on and off.
 */
using Lacquer.Engine.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Tests.Core;

public class HubSubscriptionTests
{
    private sealed class PlayCounter : Component
    {
        private readonly HubSubscription _hub;

        /// <summary>
        /// The hub is passed in as h, so the pair of lambdas names no particular hub; both must use
        /// the same handler, or disabling would leave Count attached.
        /// </summary>
        public PlayCounter() => _hub = new(h => h.OnPlayLevelButtonPress += Count, h => h.OnPlayLevelButtonPress -= Count);

        public int Plays;

        protected override void OnEnable() => _hub.Enable();

        protected override void OnDisable() => _hub.Disable();

        private void Count() => Plays++;
    }

    [Fact]
    public void Copies_of_a_template_hear_the_hub_while_enabled_each_for_itself()
    {
        using var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        var hub = UiManager.Instance;
        var template = world.Create("template");
        template.SetActive(false);
        template.AddComponent<PlayCounter>();
        var first = world.Instantiate(template).GetComponent<PlayCounter>()!;
        var second = world.Instantiate(template).GetComponent<PlayCounter>()!;
        first.GameObject.SetActive(true);
        second.GameObject.SetActive(true);

        hub.RaiseOnPlayLevelButtonPress();
        first.GameObject.SetActive(false);
        hub.RaiseOnPlayLevelButtonPress();
        // Activating an already active object must not subscribe twice: first hears raises one and
        // three, giving 2, while second hears all three.
        first.GameObject.SetActive(true);
        first.GameObject.SetActive(true);
        hub.RaiseOnPlayLevelButtonPress();

        Assert.Equal(2, first.Plays);
        Assert.Equal(3, second.Plays);
        Assert.Equal(0, template.GetComponent<PlayCounter>()!.Plays);
    }
}

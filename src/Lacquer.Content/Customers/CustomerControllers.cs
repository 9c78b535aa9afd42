/*
 * Builds the two animator controllers that play out a customer's visit. The entry point turns a
 * route into a parent controller, whose clips move only the Mover node, and pairs it with a
 * character controller that comes out the same for every route. Both are steered from outside
 * through parameters: a bool or trigger starts a transition from whatever state is playing. The
 * parent's clips raise named events on arrival, once settled and on departure, so a listener can
 * time the character's flags to the walk.
 */
using Lacquer.Engine.Animation;

namespace Lacquer.Content.Customers;

/// <summary>The two controllers of a salon customer: the parent moves the whole figure, the character poses the body.</summary>
public sealed record Controllers(AnimatorController Parent, AnimatorController Character)
{
    /// <summary>
    /// Raised by the walk-in clip when the last floor point is reached. Listeners must match these
    /// event strings exactly.
    /// </summary>
    public const string SitDownEvent = "SitDownCharacter";
    public const string SatDownEvent = "CustomerSatDown";
    /// <summary>
    /// Raised at time 0 of either leaving clip, while the Mover still holds its place for the start
    /// delay of 0.6 or 0.8 seconds.
    /// </summary>
    public const string StartWalkAwayEvent = "StartCharacterWalkAway";

    /// <summary>Seconds between reaching the chair and being settled on it.</summary>
    public const float SettleSeconds = 1.1f;

    private const float Fade = 0.3f;

    /// <summary>
    /// Bool parameters of the character. A name added here does nothing until an AddFlag call gives
    /// it a transition. The parent's walk_away_sad is not among them; the leaving flag here is
    /// walk_away.
    /// </summary>
    private static readonly string[] Flags =
        ["walk_in", "sit", "put_hands", "idle", "sit_wait", "happy", "thumbs_up", "clap", "selfie", "shrug", "sad", "angry", "walk_away", "goto_seat_1"];

    private static readonly string[] Triggers = ["cough", "sit_wave", "bite_nail"];

    public static Controllers For(CustomerRoute route) => new(ParentFor(route), CharacterController());

    /// <summary>
    /// The route needs at least two walk-in points, because the clip takes its first heading from
    /// the second, at least one walk-out point, and a speed above zero, since durations are
    /// distances divided by it.
    /// </summary>
    private static AnimatorController ParentFor(CustomerRoute route)
    {
        var controller = new AnimatorController("CustomerParent")
            .With(new AnimatorParameter("walk_in", AnimatorParameterType.Bool))
            .With(new AnimatorParameter("walk_away", AnimatorParameterType.Bool))
            .With(new AnimatorParameter("walk_away_sad", AnimatorParameterType.Bool));
        var layer = controller.AddLayer(new AnimatorLayer("Base"));
        // Has no clip, so the Mover is left alone until a flag is set. No transition built here
        // leads back to it.
        layer.Add(new AnimatorState("Waiting"));
        float arrive = route.WalkInSeconds;
        // The tail of 1.3 seconds keeps both events inside the clip. A 6-unit walk at speed 2
        // arrives at 3 s, reports seated at 4.1 s and ends at 4.3 s.
        var walkIn = CustomerRoute.Clip("WalkIn", route.WalkIn[0], route.WalkIn, route.Speed, 0f, route.SeatYaw, SettleSeconds + 0.2f)
            .With(new AnimationEvent(arrive, SitDownEvent))
            .With(new AnimationEvent(arrive + SettleSeconds, SatDownEvent));
        layer.Add(new AnimatorState("WalkIn", walkIn));
        // The origin is the first walk-in point on the way out too, because the Mover's parent
        // stays where the customer was spawned. Starting from the seat's yaw avoids a jump in
        // facing.
        layer.Add(new AnimatorState("WalkAway", CustomerRoute.Clip("WalkAway", route.WalkIn[0], route.WalkOut, route.Speed, 0.6f, null, 0.5f, route.SeatYaw)
            .With(new AnimationEvent(0f, StartWalkAwayEvent))));
        // At 0.7 of the pace a 7-unit way out at speed 2 takes 5 s instead of 3.5 s.
        layer.Add(new AnimatorState("WalkAwaySad", CustomerRoute.Clip("WalkAwaySad", route.WalkIn[0], route.WalkOut, route.Speed * 0.7f, 0.8f, null, 0.5f, route.SeatYaw)
            .With(new AnimationEvent(0f, StartWalkAwayEvent))));
        AddFlag(layer, "walk_in", "WalkIn");
        AddFlag(layer, "walk_away", "WalkAway");
        AddFlag(layer, "walk_away_sad", "WalkAwaySad");
        return controller;
    }

    private static AnimatorController CharacterController()
    {
        var controller = new AnimatorController("CustomerCharacter");
        foreach (var flag in Flags) controller.With(new AnimatorParameter(flag, AnimatorParameterType.Bool));
        foreach (var trigger in Triggers) controller.With(new AnimatorParameter(trigger, AnimatorParameterType.Trigger));
        var body = controller.AddLayer(new AnimatorLayer("Base"));
        body.Add(new AnimatorState("Idle", CustomerClips.Idle()));
        body.Add(new AnimatorState("Walk", CustomerClips.Walk()));
        body.Add(new AnimatorState("Seated", CustomerClips.SeatedIdle()));
        body.Add(new AnimatorState("HandsOnTable", CustomerClips.HandsOnTable()));
        // After a fidget the body settles back into the seat by itself; the "sit" flag is long cleared by then.
        foreach (var (name, clip) in new[] { ("Cough", CustomerClips.Cough()), ("Wave", CustomerClips.Wave()), ("BiteNail", CustomerClips.BiteNail()) })
            body.Add(new AnimatorState(name, clip)).To(new AnimatorTransition("Seated") { HasExitTime = true, FadeSeconds = 0.35f });
        // Unlike the fidgets, these reactions have no exit transition: the body stays in one until
        // another flag or trigger moves it on.
        body.Add(new AnimatorState("Happy", CustomerClips.Happy()));
        body.Add(new AnimatorState("ThumbsUp", CustomerClips.ThumbsUp()));
        body.Add(new AnimatorState("Clap", CustomerClips.Clap()));
        body.Add(new AnimatorState("Selfie", CustomerClips.Selfie()));
        body.Add(new AnimatorState("Shrug", CustomerClips.Shrug()));
        body.Add(new AnimatorState("Sad", CustomerClips.Sad()));
        body.Add(new AnimatorState("Angry", CustomerClips.Angry()));

        AddFlag(body, "walk_in", "Walk");
        AddFlag(body, "goto_seat_1", "Walk");
        AddFlag(body, "walk_away", "Walk");
        // Raised at the sit-down event, this fade ends 0.5 s before the settled event.
        AddFlag(body, "sit", "Seated", 0.6f);
        AddFlag(body, "sit_wait", "Seated", 0.6f);
        AddFlag(body, "idle", "Idle");
        AddFlag(body, "put_hands", "HandsOnTable", 0.5f);
        // The self-transition lets a repeated trigger restart a fidget that is still playing.
        foreach (var (trigger, state) in new[] { ("cough", "Cough"), ("sit_wave", "Wave"), ("bite_nail", "BiteNail") })
            body.AnyStateTransitions.Add(new AnimatorTransition(state, new AnimatorCondition(trigger, ConditionMode.If)) { FadeSeconds = Fade, CanTransitionToSelf = true });
        foreach (var (flag, state) in new[] { ("happy", "Happy"), ("thumbs_up", "ThumbsUp"), ("clap", "Clap"), ("selfie", "Selfie"), ("shrug", "Shrug"), ("sad", "Sad"), ("angry", "Angry") })
            AddFlag(body, flag, state);

        // A layer of its own keeps the blink running whichever body state is active.
        controller.AddLayer(new AnimatorLayer("Blink")).Add(new AnimatorState("Blink", CustomerClips.Blink(CustomerRig.HeadPath)));
        return controller;
    }

    /// <summary>
    /// The flag must be a parameter of the same controller and the state must be on this layer, as
    /// both are matched by name.
    /// </summary>
    private static void AddFlag(AnimatorLayer layer, string flag, string state, float fade = Fade) =>
        layer.AnyStateTransitions.Add(new AnimatorTransition(state, new AnimatorCondition(flag, ConditionMode.If)) { FadeSeconds = fade });
}

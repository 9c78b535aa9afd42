/*
 * Plays small animator controllers inside a GameHost and checks what comes out: the current state,
 * the pose, the events received and the logged problems. A test builds a controller from layers,
 * states, clips and transitions, puts it on an object, sets parameters and advances the host by
 * frames or seconds. Most clips hold one constant X position, so that number tells which state is
 * playing or how far two are blended. EventCounter sits on the same object as the Animator and
 * records the calls that clip events make to its methods by name.
 */
using System.Numerics;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Engine.Tests.Animation;

/// <summary>
/// Receiver for clip events, which name their method as a string. Each method leaves a trace a test
/// can read, except Explode, which throws to show how playback copes with a failing receiver.
/// </summary>
public sealed class EventCounter : Component
{
    public int Calls;
    public object? LastParameter;
    public void SatDown() => Calls++;
    public void Said(object? parameter) => LastParameter = parameter;
    public void Explode() => throw new InvalidOperationException("boom");
    /// <summary>
    /// Starts at -1, a value no test expects, so the case that expects 0 for a missing parameter
    /// passes only if Scaled was really called.
    /// </summary>
    public float LastAmount = -1f;
    public void Scaled(float amount) => LastAmount = amount;
}

public class AnimatorTests
{
    /// <summary>
    /// Builds a clip that keeps local X at one value for its whole length, so checks on the pose do
    /// not depend on the exact playback time. The empty path addresses the animator's own object,
    /// whose transform the tests read; Y and Z get no curve.
    /// </summary>
    private static AnimationClip MoveTo(string name, float x, float length = 1f, bool looping = true) =>
        new AnimationClip(name, length, looping).With(new TransformTrack("", TransformChannel.LocalPosition, AnimationCurve.Constant(x), null, null));

    /// <summary>
    /// Puts the receiver and the animator on one object and assigns the controller before any frame
    /// runs. The caller owns the returned host and must dispose it, hence the `using var _host` in
    /// the tests.
    /// </summary>
    private static (GameHost Host, Animator Animator, EventCounter Counter) Build(AnimatorController controller)
    {
        var host = new GameHost();
        var go = host.World.Create("customer");
        var counter = go.AddComponent<EventCounter>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (host, animator, counter);
    }

    /// <summary>
    /// Idle (X = 0) is added first and is where the machine starts; its only transition leads to
    /// Walk (X = 10). Walk has no way back, so once entered it stays current however many frames
    /// follow. A fade of 0 makes the switch immediate.
    /// </summary>
    private static AnimatorController TwoStates(AnimatorParameter parameter, AnimatorCondition condition, float fade = 0f)
    {
        var controller = new AnimatorController("c").With(parameter);
        var layer = controller.AddLayer(new AnimatorLayer("Base"));
        layer.Add(new AnimatorState("Idle", MoveTo("idle", 0f))).To(new AnimatorTransition("Walk", condition) { FadeSeconds = fade });
        layer.Add(new AnimatorState("Walk", MoveTo("walk", 10f)));
        return controller;
    }

    /// <summary>
    /// Each row pairs a parameter with a condition that is false at the start and the call that
    /// makes it true. The `sad` row therefore begins at 1, because IfNot would already hold at 0;
    /// another row sets its parameter through the name's hash instead of the name.
    /// </summary>
    public static TheoryData<AnimatorParameter, AnimatorCondition, Action<Animator>> Triggers => new()
    {
        { new("walk", AnimatorParameterType.Bool), new("walk", ConditionMode.If), a => a.SetBool("walk", true) },
        { new("walk", AnimatorParameterType.Trigger), new("walk", ConditionMode.If), a => a.SetTrigger("walk") },
        { new("walk", AnimatorParameterType.Bool), new("walk", ConditionMode.If), a => a.SetBool(Animator.StringToHash("walk"), true) },
        { new("speed", AnimatorParameterType.Float), new("speed", ConditionMode.Greater, 0.5f), a => a.SetFloat("speed", 0.8f) },
        { new("mood", AnimatorParameterType.Int), new("mood", ConditionMode.Equals, 2f), a => a.SetInteger("mood", 2) },
        { new("sad", AnimatorParameterType.Bool, 1f), new("sad", ConditionMode.IfNot), a => a.SetBool("sad", false) },
    };

    /// <summary>
    /// The first five frames absorb one-time setup, so the ten measured ones show only the steady
    /// cost. The byte counter covers the calling thread alone, and the closing state check proves
    /// the animator was still waiting on its condition.
    /// </summary>
    [Fact]
    public void AStateWaitingOnItsConditionsAllocatesNothingPerFrame()
    {
        var (host, animator, _) = Build(TwoStates(new("walk", AnimatorParameterType.Bool), new("walk", ConditionMode.If)));
        using var _host = host;
        host.Run(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void ParameterMovesTheMachineAndThePose(AnimatorParameter parameter, AnimatorCondition condition, Action<Animator> set)
    {
        var (host, animator, _) = Build(TwoStates(parameter, condition));
        using var _host = host;
        host.Run(5);
        // Checked before the parameter is set, so a condition that already held at the start
        // cannot pass as a transition caused by the call.
        Assert.Equal("Idle", animator.GetCurrentStateName());
        set(animator);
        host.Run(3);
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TriggerIsUsedUpByTheTransition()
    {
        var (host, animator, _) = Build(TwoStates(new("go", AnimatorParameterType.Trigger), new("go", ConditionMode.If)));
        using var _host = host;
        animator.SetTrigger("go");
        host.Run(2);
        Assert.False(animator.IsTriggerSet("go"));
    }

    /// <summary>
    /// The event sits at 0.5 s of a 1 s clip. Looping for 3.2 s crosses 0.5, 1.5 and 2.5 but not
    /// 3.5, giving 3; without looping only 0.5 is crossed, giving 1; and 0.4 s stops short of it,
    /// giving 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3.2f, 3)]
    [InlineData(false, 3.2f, 1)]
    [InlineData(true, 0.4f, 0)]
    public void ClipEventFiresOncePerPass(bool looping, float seconds, int expected)
    {
        var clip = new AnimationClip("sit", 1f, looping).With(new AnimationEvent(0.5f, nameof(EventCounter.SatDown)));
        var controller = new AnimatorController("c");
        controller.AddLayer(new AnimatorLayer("Base")).Add(new AnimatorState("Sit", clip));
        var (host, _, counter) = Build(controller);
        using var _host = host;
        host.RunSeconds(seconds);
        Assert.Equal(expected, counter.Calls);
    }

    /// <summary>
    /// An event at time 0 has no earlier moment for playback to cross, so it has to be raised by
    /// entering the state.
    /// </summary>
    [Fact]
    public void EventAtTheStartFiresOnEntryAndPassesItsParameter()
    {
        var clip = new AnimationClip("talk", 2f).With(new AnimationEvent(0f, nameof(EventCounter.Said), "hello"));
        var controller = new AnimatorController("c");
        controller.AddLayer(new AnimatorLayer("Base")).Add(new AnimatorState("Talk", clip));
        var (host, _, counter) = Build(controller);
        using var _host = host;
        host.Run(3);
        Assert.Equal("hello", counter.LastParameter);
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(3, 3f)]
    [InlineData(null, 0f)]
    public void AnEventParameterReachesATypedReceiverAsReflectionWouldPassIt(object? parameter, float expected)
    {
        // Receivers are compiled calls; a parameter of another type (an int for a float) or none at all is converted.
        var clip = new AnimationClip("scale", 2f).With(new AnimationEvent(0f, nameof(EventCounter.Scaled), parameter));
        var controller = new AnimatorController("c");
        controller.AddLayer(new AnimatorLayer("Base")).Add(new AnimatorState("Scale", clip));
        var (host, _, counter) = Build(controller);
        using var _host = host;
        host.Run(3);
        Assert.Equal(expected, counter.LastAmount);
    }

    /// <summary>
    /// With a fade of 1 s from X = 0 to X = 10, about half a second gives a weight near 0.5 and X
    /// near 5; the range of 4 to 6 leaves room for frame rounding. Another 0.6 s passes the end of
    /// the fade, after which only Walk contributes.
    /// </summary>
    [Fact]
    public void CrossFadeBlendsThePoseOverItsDuration()
    {
        var (host, animator, _) = Build(TwoStates(new("walk", AnimatorParameterType.Bool), new("walk", ConditionMode.If), fade: 1f));
        using var _host = host;
        host.Run(2);
        animator.SetBool("walk", true);
        host.Step();
        Assert.True(animator.IsInTransition());
        host.RunSeconds(0.5f);
        Assert.InRange(animator.Transform.LocalPosition.X, 4f, 6f);
        host.RunSeconds(0.6f);
        Assert.False(animator.IsInTransition());
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The transition has no condition, only an exit time, so the clip's 1 s length decides: at 0.9
    /// s Wave is still current, and at about 1.1 s Idle has taken over.
    /// </summary>
    [Fact]
    public void ExitTimeTransitionWaitsForTheClipToEnd()
    {
        var controller = new AnimatorController("c");
        var layer = controller.AddLayer(new AnimatorLayer("Base"));
        layer.Add(new AnimatorState("Wave", MoveTo("wave", 1f, length: 1f, looping: false))).To(new AnimatorTransition("Idle") { HasExitTime = true });
        layer.Add(new AnimatorState("Idle", MoveTo("idle", 0f)));
        var (host, animator, _) = Build(controller);
        using var _host = host;
        host.RunSeconds(0.9f);
        Assert.Equal("Wave", animator.GetCurrentStateName());
        host.RunSeconds(0.2f);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    /// <summary>
    /// The upper layer is mixed over the base by its weight: 0 × 0.75 + 8 × 0.25 = 2.
    /// </summary>
    [Fact]
    public void UpperLayerOverridesByItsWeight()
    {
        var controller = new AnimatorController("c");
        controller.AddLayer(new AnimatorLayer("Base")).Add(new AnimatorState("Idle", MoveTo("idle", 0f)));
        controller.AddLayer(new AnimatorLayer("Lean") { DefaultWeight = 0.25f }).Add(new AnimatorState("Lean", MoveTo("lean", 8f)));
        var (host, animator, _) = Build(controller);
        using var _host = host;
        host.Run(2);
        Assert.Equal(2f, animator.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The unknown parameter is set twice but must be logged once, so a call repeated each frame
    /// cannot flood the log. The throwing event at 0.1 s comes before the unknown name at 0.2 s, so
    /// finding both messages shows that playback went on after the exception.
    /// </summary>
    [Fact]
    public void BadNamesAndThrowingReceiversAreLoggedNotThrown()
    {
        var clip = new AnimationClip("bad", 1f).With(new AnimationEvent(0.1f, nameof(EventCounter.Explode))).With(new AnimationEvent(0.2f, "NobodyHasThis"));
        var controller = new AnimatorController("c");
        controller.AddLayer(new AnimatorLayer("Base")).Add(new AnimatorState("Bad", clip));
        var (host, animator, _) = Build(controller);
        using var _host = host;
        animator.SetBool("missing", true);
        animator.SetBool("missing", true);
        host.RunSeconds(0.5f);
        Assert.Equal(1, host.World.Logger.Count("parameter 'missing'"));
        Assert.True(host.World.Logger.Contains("boom"));
        Assert.True(host.World.Logger.Contains("NobodyHasThis"));
    }

    [Fact]
    public void ProceduralPoseAndBlendShapeTracksWrite()
    {
        // One clip carries both kinds of output: a Pose delegate that turns the root about Y by an
        // angle growing with time, and a track holding a blend shape at 80. Some time must pass
        // before the check, as an angle of 0 would leave the rotation at identity.
        var clip = new AnimationClip("smile", 1f, isLooping: true)
        {
            Pose = static (root, t, pose) => pose.LocalRotation(root, Quaternion.CreateFromAxisAngle(Vector3.UnitY, t)),
        }.With(new BlendShapeTrack("", "Smile", AnimationCurve.Constant(80f)));
        var controller = new AnimatorController("c");
        controller.AddLayer(new AnimatorLayer("Base")).Add(new AnimatorState("Smile", clip));
        var (host, animator, _) = Build(controller);
        using var _host = host;
        host.RunSeconds(0.5f);
        // The test adds no BlendShapeWeights itself, so finding one here means the animator's side
        // supplied it.
        Assert.Equal(80f, animator.GetComponent<BlendShapeWeights>()!.Get("Smile"));
        Assert.NotEqual(Quaternion.Identity, animator.Transform.LocalRotation);
    }
}

/// <summary>
/// Guards the separation between objects made from one template: parameters, current state and pose
/// must belong to each copy, even though the controller was set up only once.
/// </summary>
public class AnimatorTemplateTests
{
    [Fact]
    public void CopiesOfATemplatePlayIndependently()
    {
        var controller = new AnimatorController("c").With(new AnimatorParameter("walk", AnimatorParameterType.Bool));
        var layer = controller.AddLayer(new AnimatorLayer("Base"));
        var still = new AnimationClip("still", 1f, true).With(new TransformTrack("", TransformChannel.LocalPosition, AnimationCurve.Constant(0f), null, null));
        var away = new AnimationClip("away", 1f, true).With(new TransformTrack("", TransformChannel.LocalPosition, AnimationCurve.Constant(5f), null, null));
        layer.Add(new AnimatorState("Still", still));
        layer.Add(new AnimatorState("Away", away));
        // An any-state transition belongs to the layer rather than to Still, so it needs no source
        // state.
        layer.AnyStateTransitions.Add(new AnimatorTransition("Away", new AnimatorCondition("walk", ConditionMode.If)));
        var template = GameObject.CreateTemplate("customer");
        template.AddComponent<Animator>().Controller = controller;

        using var host = new GameHost();
        var first = host.World.Instantiate(template).GetComponent<Animator>()!;
        var second = host.World.Instantiate(template).GetComponent<Animator>()!;
        // Only the first copy's parameter changes. If parameter values were held in common, the
        // second would leave Still as well and its X would read 5 instead of 0.
        first.SetBool("walk", true);
        host.Run(3);
        Assert.Equal("Away", first.GetCurrentStateName());
        Assert.Equal("Still", second.GetCurrentStateName());
        Assert.Equal(5f, first.Transform.LocalPosition.X);
        Assert.Equal(0f, second.Transform.LocalPosition.X);
    }
}

/*
 * Builds the customer's animation clips in code from a few key poses. Stand and Seat give the two
 * base poses, the small pose helpers vary them, and PoseClips.Make turns a name, a loop flag and
 * timed poses into a clip. Looping clips end on the pose they start with, so the repeat does not
 * jump; the one-shot gestures start and end on Seat, so they fit between seated clips. Blink is
 * built apart from these, from scale curves on the eyes. The clips are not stored here, so a
 * caller should keep what it gets.
 */
using Lacquer.Engine.Animation;
using static Lacquer.Content.Customers.CustomerRig;

namespace Lacquer.Content.Customers;

/// <summary>The body's clips: walking, sitting, the seated fidgets and the farewell gestures, all keyed poses.</summary>
public static class CustomerClips
{
    private static Pose Stand() => new();

    /// <summary>
    /// The thighs turn by 90 and the shins by -90 relative to them, which leaves the shins upright.
    /// Each call makes a new Pose, so changing one key cannot leak into another.
    /// </summary>
    private static Pose Seat() => new Pose { HipHeight = SeatedHipHeight }
        .With(UpperLegL, 90).With(UpperLegR, 90).With(LowerLegL, -90).With(LowerLegR, -90)
        .With(UpperArmL, 25, 0, -6).With(UpperArmR, 25, 0, 6).With(LowerArmL, 45).With(LowerArmR, 45);

    /// <summary>
    /// Hands a fresh seat to the change, so a key lists only what differs; bones it does not
    /// mention keep their seated values.
    /// </summary>
    private static Pose Seated(Func<Pose, Pose> change) => change(Seat());

    public static AnimationClip Idle() => PoseClips.Make("Idle", true,
        (0f, Stand().With(UpperArmL, 0, 0, -5).With(UpperArmR, 0, 0, 5)),
        (1.5f, Stand().With(Head, 0, 8).With(UpperArmL, 0, 0, -6).With(UpperArmR, 0, 0, 6)),
        (3f, Stand().With(UpperArmL, 0, 0, -5).With(UpperArmR, 0, 0, 5)));

    public static AnimationClip Walk()
    {
        // s is the stride: 1 puts the left leg at 25 and the right at -25, -1 swaps them, and 0
        // brings them together. The arms swing against the legs. The knee test is s > 0, so s = 0
        // uses the same knees as s = -1: left -25, right -5.
        Pose Step(float s, float height) => new Pose { HipHeight = height }
            .With(UpperLegL, 25 * s).With(UpperLegR, -25 * s).With(LowerLegL, s > 0 ? -5 : -25).With(LowerLegR, s > 0 ? -25 : -5)
            .With(UpperArmL, -18 * s, 0, -5).With(UpperArmR, 18 * s, 0, 5).With(LowerArmL, 12).With(LowerArmR, 12);
        // One full cycle of two steps takes a second. The hips are lowest, 0.91, when the legs are
        // spread and rise to 0.945 as they pass.
        return PoseClips.Make("Walk", true,
            (0f, Step(1, 0.91f)), (0.25f, Step(0, 0.945f)), (0.5f, Step(-1, 0.91f)), (0.75f, Step(0, 0.945f)), (1f, Step(1, 0.91f)));
    }

    public static AnimationClip SeatedIdle() => PoseClips.Make("SeatedIdle", true,
        (0f, Seat()), (2f, Seated(p => p.With(Head, 0, -7).With(Torso, -3))), (4f, Seat()));

    public static AnimationClip HandsOnTable() => PoseClips.Make("HandsOnTable", true,
        (0f, HandsPose(0f)), (2.5f, HandsPose(4f)), (5f, HandsPose(0f)));

    /// <summary>
    /// One number drives two head angles: a look of 4 gives -14 and 4, a look of 0 gives -10 and 0.
    /// Torso and arms stay the same in all keys, so the hands rest while the head moves.
    /// </summary>
    private static Pose HandsPose(float look) => Seated(p => p.With(Torso, -9).With(Head, -10 - look, look)
        .With(UpperArmL, 72, -6).With(UpperArmR, 72, 6).With(LowerArmL, 22).With(LowerArmR, 22));

    /// <summary>
    /// The raised arm is keyed with equal angles from 0.35 to 1.1 s, so it holds still while head
    /// and torso dip twice, at 0.6 and 1.1 s.
    /// </summary>
    public static AnimationClip Cough() => PoseClips.Make("Cough", false,
        (0f, Seat()),
        (0.35f, Seated(p => p.With(UpperArmR, 100, 0, -15).With(LowerArmR, 110).With(Head, -8))),
        (0.6f, Seated(p => p.With(UpperArmR, 100, 0, -15).With(LowerArmR, 110).With(Head, -16).With(Torso, -14))),
        (0.85f, Seated(p => p.With(UpperArmR, 100, 0, -15).With(LowerArmR, 110).With(Head, -6).With(Torso, -4))),
        (1.1f, Seated(p => p.With(UpperArmR, 100, 0, -15).With(LowerArmR, 110).With(Head, -16).With(Torso, -14))),
        (1.6f, Seat()));

    /// <summary>
    /// The upper arm stays at 150 while the forearm swings between about 20 and -20. The head tilts
    /// on the two inward swings.
    /// </summary>
    public static AnimationClip Wave() => PoseClips.Make("Wave", false,
        (0f, Seat()),
        (0.3f, Seated(p => p.With(UpperArmR, 0, 0, 150).With(LowerArmR, 0, 0, 20))),
        (0.55f, Seated(p => p.With(UpperArmR, 0, 0, 150).With(LowerArmR, 0, 0, -20).With(Head, 0, 0, 6))),
        (0.8f, Seated(p => p.With(UpperArmR, 0, 0, 150).With(LowerArmR, 0, 0, 25))),
        (1.05f, Seated(p => p.With(UpperArmR, 0, 0, 150).With(LowerArmR, 0, 0, -20).With(Head, 0, 0, 6))),
        (1.3f, Seated(p => p.With(UpperArmR, 0, 0, 150).With(LowerArmR, 0, 0, 20))),
        (1.8f, Seat()));

    /// <summary>
    /// Only the forearm (119 to 127) and the head (-10 to -12) change between the middle keys, by
    /// uneven amounts, so the nibbling does not look mechanical.
    /// </summary>
    public static AnimationClip BiteNail() => PoseClips.Make("BiteNail", false,
        (0f, Seat()),
        (0.4f, Seated(p => p.With(UpperArmR, 95, 0, -20).With(LowerArmR, 125).With(Head, -10, 0, 5))),
        (0.8f, Seated(p => p.With(UpperArmR, 95, 0, -20).With(LowerArmR, 119).With(Head, -12, 0, 5))),
        (1.2f, Seated(p => p.With(UpperArmR, 95, 0, -20).With(LowerArmR, 127).With(Head, -10, 0, 5))),
        (1.6f, Seated(p => p.With(UpperArmR, 95, 0, -20).With(LowerArmR, 120).With(Head, -12, 0, 5))),
        (2.2f, Seat()));

    public static AnimationClip Happy() => PoseClips.Make("Happy", true,
        (0f, Cheer(SeatedHipHeight)), (0.4f, Cheer(SeatedHipHeight + 0.05f)), (0.8f, Cheer(SeatedHipHeight)));

    /// <summary>
    /// Seat() carries its own hip height, so the pose added after it states the height again. Happy
    /// relies on this for its bounce of 0.05 at 0.4 s.
    /// </summary>
    private static Pose Cheer(float height) => new Pose { HipHeight = height }.And(Seat()).And(new Pose { HipHeight = height }
        .With(UpperArmL, 0, 0, -150).With(UpperArmR, 0, 0, 150).With(LowerArmL, 0, 0, -20).With(LowerArmR, 0, 0, 20).With(Head, 10));

    public static AnimationClip ThumbsUp() => PoseClips.Make("ThumbsUp", true,
        (0f, Seated(p => p.With(UpperArmR, 70, 0, 10).With(LowerArmR, 75).With(Head, 0, 0, 8))),
        (1f, Seated(p => p.With(UpperArmR, 76, 0, 10).With(LowerArmR, 80).With(Head, 0, 0, 10))),
        (2f, Seated(p => p.With(UpperArmR, 70, 0, 10).With(LowerArmR, 75).With(Head, 0, 0, 8))));

    public static AnimationClip Clap()
    {
        // The two arms get opposite signs of the same angle, so they mirror each other: 20 is the
        // open pose and -12 the one where the hands meet.
        Pose Hands(float apart) => Seated(p => p.With(UpperArmL, 60, apart).With(UpperArmR, 60, -apart).With(LowerArmL, 50).With(LowerArmR, 50).With(Head, 8));
        return PoseClips.Make("Clap", true, (0f, Hands(20)), (0.25f, Hands(-12)), (0.5f, Hands(20)));
    }

    public static AnimationClip Selfie() => PoseClips.Make("Selfie", true,
        (0f, Seated(p => p.With(UpperArmR, 160, 0, 15).With(LowerArmR, 30).With(Head, 8, -10, 10))),
        (1f, Seated(p => p.With(UpperArmR, 158, 0, 18).With(LowerArmR, 32).With(Head, 10, -12, 14))),
        (2f, Seated(p => p.With(UpperArmR, 160, 0, 15).With(LowerArmR, 30).With(Head, 8, -10, 10))));

    public static AnimationClip Shrug()
    {
        Pose Up(float tilt) => Seated(p => p.With(UpperArmL, 0, 0, -40).With(UpperArmR, 0, 0, 40).With(LowerArmL, 80).With(LowerArmR, 80).With(Head, 0, 0, tilt));
        return PoseClips.Make("Shrug", true, (0f, Up(-10)), (0.8f, Up(10)), (1.6f, Up(-10)));
    }

    public static AnimationClip Sad() => PoseClips.Make("Sad", true,
        (0f, Seated(p => p.With(Torso, -18).With(Head, -28).With(UpperArmL, 15).With(UpperArmR, 15).With(LowerArmL, 30).With(LowerArmR, 30))),
        (1.5f, Seated(p => p.With(Torso, -20).With(Head, -30, 6).With(UpperArmL, 15).With(UpperArmR, 15).With(LowerArmL, 30).With(LowerArmR, 30))),
        (3f, Seated(p => p.With(Torso, -18).With(Head, -28).With(UpperArmL, 15).With(UpperArmR, 15).With(LowerArmL, 30).With(LowerArmR, 30))));

    public static AnimationClip Angry()
    {
        // The arms are the same in every key and only the head turns, from -12 to 12 and back,
        // twice in 1.2 s.
        Pose Crossed(float shake) => Seated(p => p.With(UpperArmL, 60, -30).With(UpperArmR, 60, 30).With(LowerArmL, 95).With(LowerArmR, 95).With(Head, -4, shake));
        return PoseClips.Make("Angry", true, (0f, Crossed(-12)), (0.3f, Crossed(12)), (0.6f, Crossed(-12)), (0.9f, Crossed(12)), (1.2f, Crossed(-12)));
    }

    /// <summary>Eyes close for a moment every few seconds; <paramref name="headPath"/> is the head below the animated object.</summary>
    public static AnimationClip Blink(string headPath, float period = 3.6f)
    {
        // With the default period the eye stays open until 3.3 s, is nearly shut at 3.42 s and
        // open again at 3.55 s. The key times rise only if the period is longer than 0.3 s.
        var lid = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(period - 0.3f, 1f), new Keyframe(period - 0.18f, 0.1f),
            new Keyframe(period - 0.05f, 1f), new Keyframe(period, 1f));
        var one = AnimationCurve.Constant(1f);
        var clip = new AnimationClip("Blink", period, isLooping: true);
        // Both eyes use the same curves, so they blink together. Only the y scale changes, and its
        // low of 0.1 leaves a thin line instead of a vanished eye. The result of With is dropped,
        // so the loop counts on it adding the track to clip itself.
        foreach (var eye in new[] { "Eye.L", "Eye.R" })
            clip.With(new TransformTrack(Path(headPath, eye), TransformChannel.LocalScale, one, lid, one));
        return clip;
    }

    /// <summary>
    /// An empty parent gives the bare child name without a leading slash, so "" and "Eye.L" give
    /// "Eye.L", while "Head" gives "Head/Eye.L".
    /// </summary>
    internal static string Path(string parent, string child) => parent.Length == 0 ? child : $"{parent}/{child}";

}

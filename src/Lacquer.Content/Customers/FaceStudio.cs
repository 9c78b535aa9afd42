using System.Numerics;
using Lacquer.Content.Effects;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using static Lacquer.Content.Customers.FigureMeshes;

namespace Lacquer.Content.Customers;

/// <summary>The face close-up set: the ordinary and the celebrity head, each with an expression animator, and the camera that films them into a texture.</summary>
public sealed class FaceStudio
{
    public required GameObject Root { get; init; }
    public required HeadParts CustomerHead { get; init; }
    /// <summary>
    /// Starts inactive and stands exactly where CustomerHead does, so hide one head when showing
    /// the other.
    /// </summary>
    public required HeadParts CelebrityHead { get; init; }
    public required Camera Camera { get; init; }
    public required RenderTexture Picture { get; init; }

    /// <summary>The mood bursts around the heads, angry first.</summary>
    public required IReadOnlyList<GameObject> MoodEffects { get; init; }
}

/// <summary>Builds the face close-up set far below the salon, on its own layer so only its camera sees it.</summary>
public static class FaceStudioBuilder
{
    /// <summary>
    /// Each name is both a trigger and the state it leads to, so a new entry also needs a state of
    /// that name in FaceController.
    /// </summary>
    public static readonly string[] Expressions = ["happy", "angry", "excited", "upset", "neutral"];

    private const float RestingPitch = -4f;

    public static FaceStudio Build(Vector3 position, int layer, int pictureSize = 512)
    {
        var root = GameObject.CreateTemplate("FaceStudio");
        root.Transform.LocalPosition = position;
        // Faces +Z, towards the salon's key light, which shines from the player's side; facing away left them in shadow.
        root.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var controller = FaceController();
        var customer = CustomerHeadBuilder.Build(root.Transform, new Vector3(0f, -0.14f, 0f), "CustomerHead");
        var celebrity = CustomerHeadBuilder.Build(root.Transform, new Vector3(0f, -0.14f, 0f), "CelebrityHead");
        foreach (var head in new[] { customer, celebrity })
        {
            var animator = head.Head.AddComponent<Animator>();
            animator.Controller = controller;
            // Seen from the front, slightly from below, like a phone held by the customer's friend.
            head.Head.Transform.LocalRotation = MathUtil.Euler(RestingPitch, 0f, 0f);
        }
        celebrity.Head.SetActive(false);
        var moods = ParticleLooks.MoodEffects(root.Transform);
        SetLayer(root.Transform, layer);

        var cameraObject = NewChild(root.Transform, "FacialCamera", new Vector3(0f, -0.008f, -0.62f));
        cameraObject.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        // Drawn larger than the window shows it and filtered down, so the face's outlines stay smooth.
        var picture = new RenderTexture(pictureSize, pictureSize) { Name = "FaceCloseUp", Filter = TextureFilter.Trilinear };
        camera.FieldOfView = 27f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 3f;
        camera.CullingMask = 1 << layer;
        camera.TargetTexture = picture;
        camera.BackgroundColor = new Color(0.98f, 0.86f, 0.9f);
        return new FaceStudio { Root = root, CustomerHead = customer, CelebrityHead = celebrity, Camera = camera, Picture = picture, MoodEffects = moods };
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static AnimatorController FaceController()
    {
        var controller = new AnimatorController("Face");
        foreach (var e in Expressions) controller.With(new AnimatorParameter(e, AnimatorParameterType.Trigger));
        var layer = controller.AddLayer(new AnimatorLayer("Expression") { DefaultState = "neutral" });
        foreach (var look in Looks) layer.Add(new AnimatorState(look.Name, Face(look)));
        foreach (var e in Expressions)
            layer.AnyStateTransitions.Add(new AnimatorTransition(e, new AnimatorCondition(e, ConditionMode.If)) { FadeSeconds = 0.25f, CanTransitionToSelf = true });
        controller.AddLayer(new AnimatorLayer("Blink")).Add(new AnimatorState("Blink", CustomerClips.Blink("", 3.1f)));
        return controller;
    }

    /// <summary>
    /// One expression: mouth shapes (0–100), how far the lids close (0 open – 1 shut) and their slant (degrees; above 0
    /// drops the inner corners, cross, below 0 the outer ones, sad), the brows' tilt (degrees;
    /// above 0 lifts the inner ends, worried, below 0 pulls them down, cross) and lift (metres), the blush (0–1), and
    /// how the head nods and tilts while it lasts.
    /// </summary>
    private sealed record FaceLook(string Name, float Smile, float Frown, float Open, float Wide, float Lids, float LidSlant, float BrowTilt, float BrowLift, float Blush, float Nod, float Tilt);

    private static readonly FaceLook[] Looks =
    [
        new("neutral", Smile: 14, Frown: 0, Open: 0, Wide: 0, Lids: FaceFeatures.RestingLid, LidSlant: 0, BrowTilt: 0, BrowLift: 0, Blush: 0, Nod: 0, Tilt: 0),
        new("happy", Smile: 85, Frown: 0, Open: 22, Wide: 25, Lids: 0.32f, LidSlant: 0, BrowTilt: 4, BrowLift: 0.003f, Blush: 0.8f, Nod: 1.5f, Tilt: 5),
        new("excited", Smile: 100, Frown: 0, Open: 95, Wide: 45, Lids: 0f, LidSlant: 0, BrowTilt: 6, BrowLift: 0.009f, Blush: 1f, Nod: 3f, Tilt: -4),
        new("upset", Smile: 0, Frown: 85, Open: 0, Wide: 0, Lids: 0.4f, LidSlant: -14, BrowTilt: 24, BrowLift: 0.004f, Blush: 0, Nod: -0.5f, Tilt: 7),
        new("angry", Smile: 0, Frown: 80, Open: 14, Wide: 10, Lids: 0.42f, LidSlant: 20, BrowTilt: -28, BrowLift: -0.004f, Blush: 0, Nod: 0.6f, Tilt: 0),
    ];

    private static AnimationClip Face(FaceLook look)
    {
        var clip = new AnimationClip(look.Name, 1.2f, isLooping: true)
            .With(new BlendShapeTrack("Mouth", MouthShape.Smile, AnimationCurve.Constant(look.Smile)))
            .With(new BlendShapeTrack("Mouth", MouthShape.Frown, AnimationCurve.Constant(look.Frown)))
            .With(new BlendShapeTrack("Mouth", MouthShape.Open, new AnimationCurve(new Keyframe(0f, look.Open), new Keyframe(0.6f, look.Open * 0.85f), new Keyframe(1.2f, look.Open))))
            .With(new BlendShapeTrack("Mouth", MouthShape.Wide, AnimationCurve.Constant(look.Wide)));
        var lid = AnimationCurve.Constant(FaceFeatures.LidTurn(look.Lids));
        foreach (var (side, sign, brow) in new[] { ("L", 1f, FaceFeatures.BrowLeft), ("R", -1f, FaceFeatures.BrowRight) })
        {
            clip.With(new TransformTrack($"Lid.{side}", TransformChannel.LocalRotation, lid, null, AnimationCurve.Constant(sign * look.LidSlant)));
            clip.With(new TransformTrack($"Brow.{side}", TransformChannel.LocalRotation, null, null, AnimationCurve.Constant(sign * look.BrowTilt)));
            clip.With(new TransformTrack($"Brow.{side}", TransformChannel.LocalPosition,
                AnimationCurve.Constant(brow.X), AnimationCurve.Constant(brow.Y + look.BrowLift), AnimationCurve.Constant(brow.Z)));
            var blush = AnimationCurve.Constant(look.Blush);
            clip.With(new TransformTrack($"Blush.{side}", TransformChannel.LocalScale, blush, blush, blush));
        }
        // A lively face bobs gently; the resting tilt keeps it seen slightly from below.
        var nod = new AnimationCurve(new Keyframe(0f, RestingPitch), new Keyframe(0.6f, RestingPitch - look.Nod), new Keyframe(1.2f, RestingPitch));
        clip.With(new TransformTrack("", TransformChannel.LocalRotation, nod, null, AnimationCurve.Constant(look.Tilt)));
        return clip;
    }
}

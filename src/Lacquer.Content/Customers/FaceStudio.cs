/*
 * Builds a small film set: two heads on one spot and a camera that renders them into a square
 * texture. Build hangs everything under one root and returns the handles in a FaceStudio. Both
 * heads share one animator controller, in which a trigger named after an expression cross-fades to
 * the state of that name while a second layer plays the blink. Face makes the expression clips,
 * which reach the mouth, its blend shapes and the brows by name, so those names must match the
 * head's.
 */
using System.Numerics;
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
}

/// <summary>Builds the face close-up set far below the salon, on its own layer so only its camera sees it.</summary>
public static class FaceStudioBuilder
{
    /// <summary>
    /// Each name is both a trigger and the state it leads to, so a new entry also needs a state of
    /// that name in FaceController.
    /// </summary>
    public static readonly string[] Expressions = ["happy", "angry", "excited", "upset", "neutral"];

    public static FaceStudio Build(Vector3 position, int layer, int pictureSize = 256)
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
            head.Head.Transform.LocalRotation = MathUtil.Euler(-4f, 0f, 0f);
        }
        celebrity.Head.SetActive(false);
        // Runs after both heads are built because it reaches only children that exist by now; a
        // part added later must be given this layer or the camera will not draw it.
        SetLayer(root.Transform, layer);

        var cameraObject = NewChild(root.Transform, "FacialCamera", new Vector3(0f, 0.02f, -0.62f));
        cameraObject.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        var picture = new RenderTexture(pictureSize, pictureSize) { Name = "FaceCloseUp" };
        // From 0.62 away, 30 degrees spans about 2 * 0.62 * tan(15°) = 0.33 units, so distance and
        // angle together set the crop.
        camera.FieldOfView = 30f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 3f;
        // A mask with a single bit: layer 8 gives 256.
        camera.CullingMask = 1 << layer;
        camera.TargetTexture = picture;
        camera.BackgroundColor = new Color(0.98f, 0.86f, 0.9f);
        return new FaceStudio { Root = root, CustomerHead = customer, CelebrityHead = celebrity, Camera = camera, Picture = picture };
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
        layer.Add(new AnimatorState("neutral", Face("neutral", smile: 15, frown: 0, open: 0, brow: 0)));
        layer.Add(new AnimatorState("happy", Face("happy", smile: 90, frown: 0, open: 15, brow: 6)));
        layer.Add(new AnimatorState("excited", Face("excited", smile: 100, frown: 0, open: 75, brow: 12)));
        layer.Add(new AnimatorState("upset", Face("upset", smile: 0, frown: 70, open: 0, brow: 16)));
        layer.Add(new AnimatorState("angry", Face("angry", smile: 0, frown: 95, open: 12, brow: -22)));
        // Starting from any state lets each expression follow any other without a transition per
        // pair.
        foreach (var e in Expressions)
            layer.AnyStateTransitions.Add(new AnimatorTransition(e, new AnimatorCondition(e, ConditionMode.If)) { FadeSeconds = 0.2f, CanTransitionToSelf = true });
        controller.AddLayer(new AnimatorLayer("Blink")).Add(new AnimatorState("Blink", CustomerClips.Blink("", 3.1f)));
        return controller;
    }

    // brow > 0 lifts the inner ends (worry), < 0 pulls them down (anger).
    private static AnimationClip Face(string name, float smile, float frown, float open, float brow)
    {
        // Each clip drives the same five tracks, zeros included, so no expression leaves a trace
        // in the next. An opening of 75 dips to 63.75 at half a second and returns to 75; equal
        // ends keep the loop seamless.
        var clip = new AnimationClip(name, 1f, isLooping: true)
            .With(new BlendShapeTrack("Mouth", "Smile", AnimationCurve.Constant(smile)))
            .With(new BlendShapeTrack("Mouth", "Frown", AnimationCurve.Constant(frown)))
            .With(new BlendShapeTrack("Mouth", "Open", new AnimationCurve(new Keyframe(0f, open), new Keyframe(0.5f, open * 0.85f), new Keyframe(1f, open))));
        clip.With(new TransformTrack("Brow.L", TransformChannel.LocalRotation, null, null, AnimationCurve.Constant(brow)));
        // The opposite sign mirrors the left brow: -22 for anger turns the left by -22 and the
        // right by 22.
        clip.With(new TransformTrack("Brow.R", TransformChannel.LocalRotation, null, null, AnimationCurve.Constant(-brow)));
        return clip;
    }
}

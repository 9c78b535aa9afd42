using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Cameras;
using Lacquer.Game.Core;

namespace Lacquer.Game.Painting.Selfie;

/// <summary>
/// The selfie camera, off until a picture is taken: in front of the customer at the player's side, framing her
/// face above and the hand on the table below. Tools and the face close-up set stay out of the picture.
/// </summary>
public static class SelfieScenePart
{
    public const int PictureSize = 512;

    public static readonly CameraPose Pose = CameraPose.Looking(new Vector3(0f, 140f, 50f), new Vector3(0f, 95f, -30f));

    public static TakeSelfie AddTo(Scene scene)
    {
        var node = scene.Create("SelfieCamera");
        node.Transform.SetPositionAndRotation(Pose.Position, Pose.Rotation);
        var camera = node.AddComponent<Camera>();
        camera.Enabled = false;
        camera.FieldOfView = 54f;
        camera.NearClipPlane = 5f;
        camera.FarClipPlane = 2000f;
        camera.BackgroundColor = new Color(0.98f, 0.9f, 0.9f);
        camera.CullingMask = ~((1 << GameConstants.GameLayers.FaceCloseUpLayer) | (1 << GameConstants.GameLayers.ToolLayer));
        camera.TargetTexture = new RenderTexture(PictureSize, PictureSize) { Name = "Selfie" };
        var selfie = node.AddComponent<TakeSelfie>();
        selfie.SelfieCamera = camera;
        return selfie;
    }
}

using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Rendering;

public enum CameraClear { SolidColor, DepthOnly, Nothing }

/// <summary>
/// A view of the scene. Looks along its transform's forward (−Z) with +Y up. Draws into the window, or into
/// <see cref="TargetTexture"/> when one is set. Cameras draw in increasing <see cref="Depth"/>.
/// Screen coordinates are pixels from the bottom-left corner of the window (or target), y up.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;
    private float _near = 0.3f;
    private float _far = 1000f;

    /// <summary>The first enabled camera tagged "MainCamera" in the current world, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var world = GameWorld.Current;
            if (world == null) return null;
            var cameras = RenderRegistry.Of(world).Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, kept in (0.1, 179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 0.1f, 179f);
    }

    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = MathF.Max(1e-4f, value);
    }

    /// <summary>Distance to the near clip plane, at least 0.001.</summary>
    public float NearClipPlane
    {
        get => _near;
        set => _near = MathF.Max(1e-3f, value);
    }

    /// <summary>Distance to the far clip plane; kept beyond the near plane.</summary>
    public float FarClipPlane
    {
        get => MathF.Max(_far, _near + 1e-3f);
        set => _far = value;
    }

    /// <summary>Bit i set: objects on layer i are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Part of the window (or target) this camera draws into, in normalised coordinates.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    public float Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Replaces the computed projection (GL clip convention, see <see cref="ProjectionMatrix"/>); null restores it.</summary>
    public Matrix4x4? ProjectionOverride { get; set; }

    /// <summary>True when objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Asks the host to copy this camera's picture into <paramref name="target"/> after the current frame is drawn.
    /// Where nothing is drawn (headless) the texture is filled with <see cref="BackgroundColor"/> a frame later.
    /// </summary>
    public CameraCapture CaptureTo(Texture2D target)
    {
        // A request made between frames is served after the next one.
        var capture = new CameraCapture(this, target, World.IsInFrame ? Time.FrameCount : Time.FrameCount + 1);
        RenderRegistry.Of(World).Add(capture);
        return capture;
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}

using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Rendering;

// Matrices use System.Numerics' row-vector layout (v * M); clip depth runs −1 (near) to 1 (far) as in GL.
public sealed partial class Camera
{
    /// <summary>Size in pixels of what the camera draws into: its target texture, or the world's screen.</summary>
    public Vector2 TargetSize => TargetTexture != null
        ? new Vector2(TargetTexture.Width, TargetTexture.Height)
        : new Vector2(World.Screen.Width, World.Screen.Height);

    /// <summary>The camera's viewport in pixels from the bottom-left: X, Y, width, height (at least 1×1).</summary>
    public Vector4 PixelRect
    {
        get
        {
            var size = TargetSize;
            var r = Rect;
            return new Vector4(r.X * size.X, r.Y * size.Y, MathF.Max(1f, r.Width * size.X), MathF.Max(1f, r.Height * size.Y));
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var p = PixelRect;
            return p.Z / p.W;
        }
    }

    /// <summary>World to camera space (camera at the origin looking down −Z); ignores the transform's scale.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(cameraToWorld, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space: the override when set, else perspective or orthographic.</summary>
    public Matrix4x4 ProjectionMatrix => ProjectionOverride ?? ComputeProjection();

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    private Matrix4x4 ComputeProjection()
    {
        float n = NearClipPlane, f = FarClipPlane, aspect = Aspect;
        var m = new Matrix4x4();
        if (Orthographic)
        {
            float s = OrthographicSize;
            m.M11 = 1f / (aspect * s);
            m.M22 = 1f / s;
            m.M33 = -2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        else
        {
            float cot = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            m.M11 = cot / aspect;
            m.M22 = cot;
            m.M33 = (f + n) / (n - f);
            m.M34 = -1f;
            m.M43 = 2f * f * n / (n - f);
        }
        return m;
    }

    /// <summary>
    /// Screen pixels (x, y from the bottom-left) of a world point, and in z its distance in front of the camera
    /// along the view direction (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var p = PixelRect;
        return new Vector3(p.X + viewport.X * p.Z, p.Y + viewport.Y * p.W, viewport.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> with x, y normalised to the viewport (0..1 inside it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -view.Z);
    }

    /// <summary>The world point at screen pixel (x, y) lying <c>screen.Z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        if (MathF.Abs(along) < 1e-9f) return ray.Origin;
        float originDepth = Vector3.Dot(ray.Origin - Transform.Position, forward);
        return ray.GetPoint((screen.Z - originDepth) / along);
    }

    /// <summary>The ray from the near plane through screen pixel <paramref name="screen"/> (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var p = PixelRect;
        return ViewportPointToRay(new Vector2((screen.X - p.X) / p.Z, (screen.Y - p.Y) / p.W));
    }

    /// <summary>The ray from the near plane through a viewport point (0..1 across the camera's rect).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (!Matrix4x4.Invert(ViewProjectionMatrix, out var inverse)) return new Ray(Transform.Position, Transform.Forward);
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), inverse);
        var far = Unproject(new Vector4(x, y, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var v = Vector4.Transform(clip, inverse);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }
}

using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Cameras;

/// <summary>An orthographic close-up: where the camera stands and the half-height of its view (world units).</summary>
public readonly record struct CloseUpShot(CameraPose Pose, float HalfHeight)
{
    /// <summary>Pixels per world unit on a window <paramref name="screenHeight"/> pixels tall.</summary>
    public float PixelsPerUnit(int screenHeight) => screenHeight / (2f * HalfHeight);
}

/// <summary>
/// Frames a set of world points in an orthographic view: looking along a given direction, as large as fits in a
/// screen area with room at the sides, below (for the finger under a tool's tip) and above.
/// </summary>
public static class CloseUpFraming
{
    /// <summary>Distance of the camera from the subject per unit of half-height: the perspective view (60°) shows the same size there.</summary>
    public static readonly float DistancePerHalfHeight = 1f / MathF.Tan(MathF.PI / 6f);

    public static CloseUpShot Frame(IReadOnlyList<Vector3> points, Vector3 lookDirection, UiRect area, int screenWidth, int screenHeight,
        float side, float below, float above)
    {
        var rotation = MathUtil.LookRotation(lookDirection, Vector3.UnitY);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Normalize(lookDirection);
        float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue, depth = 0f;
        foreach (var p in points)
        {
            float a = Vector3.Dot(p, right), b = Vector3.Dot(p, up);
            minA = MathF.Min(minA, a); maxA = MathF.Max(maxA, a);
            minB = MathF.Min(minB, b); maxB = MathF.Max(maxB, b);
            depth += Vector3.Dot(p, forward);
        }
        depth /= Math.Max(1, points.Count);
        float roomX = MathF.Max(1f, area.Width - 2f * side), roomY = MathF.Max(1f, area.Height - below - above);
        float pixelsPerUnit = MathF.Min(roomX / MathF.Max(1e-3f, maxA - minA), roomY / MathF.Max(1e-3f, maxB - minB));
        float halfHeight = screenHeight / (2f * pixelsPerUnit);
        // The subject's middle goes to the middle of the room left for it; the camera's axis is the window's centre.
        var target = new Vector2(area.X + side + roomX * 0.5f, area.Y + below + roomY * 0.5f);
        float axisA = (minA + maxA) * 0.5f - (target.X - screenWidth * 0.5f) / pixelsPerUnit;
        float axisB = (minB + maxB) * 0.5f - (target.Y - screenHeight * 0.5f) / pixelsPerUnit;
        var position = right * axisA + up * axisB + forward * (depth - halfHeight * DistancePerHalfHeight);
        return new CloseUpShot(new CameraPose(position, rotation), halfHeight);
    }
}

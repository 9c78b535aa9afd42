using System.Numerics;

namespace Lacquer.Game.Cameras;

/// <summary>Projection matrices in the camera's convention (row vectors, clip depth −1 at near to 1 at far).</summary>
public static class ProjectionMatrices
{
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float cot = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4
        {
            M11 = cot / aspect,
            M22 = cot,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
    }

    /// <summary>An orthographic view <paramref name="halfHeight"/> units above and below the centre, as wide as the aspect makes it.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new()
    {
        M11 = 1f / (aspect * halfHeight),
        M22 = 1f / halfHeight,
        M33 = -2f / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1f,
    };

    /// <summary>Element by element, <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Matrix4x4 Lerp(Matrix4x4 a, Matrix4x4 b, float t) => a + (b - a) * t;
}

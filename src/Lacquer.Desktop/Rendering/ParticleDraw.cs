using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Rendering;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>
/// Draws every live particle a camera sees, after the meshes: cube particles as small solid cubes, the others as
/// tinted shapes facing the camera, blended over the scene and hidden by what stands in front without hiding
/// each other.
/// </summary>
internal sealed class ParticleDraw(ParticleSprites sprites)
{
    public void Draw(GameWorld world, Camera camera)
    {
        if (world.GetSystem<EmitterSystem>() is not { } system) return;
        var emitters = system.Emitters;
        bool anyFlat = false;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!Seen(emitter, camera)) continue;
            if (emitter.Sprite == ParticleSprite.Cube) DrawCubes(emitter);
            else anyFlat = true;
        }
        if (!anyFlat) return;

        // The view's own axes, so the shapes face this camera whichever way its matrices turn.
        var view = camera.ViewMatrix;
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.Sprite != ParticleSprite.Cube && Seen(emitter, camera)) DrawFlat(emitter, right, up);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static bool Seen(ParticleEmitter emitter, Camera camera) =>
        emitter.ParticleCount > 0 && emitter.IsActiveAndEnabled && camera.SeesLayer(emitter.GameObject.Layer);

    private static void DrawCubes(ParticleEmitter emitter)
    {
        var positions = emitter.Positions;
        var sizes = emitter.Sizes;
        var colors = emitter.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            var c = colors[i].ToColor32();
            if (c.A == 0) continue;
            float size = sizes[i];
            Raylib.DrawCube(positions[i], size, size, size, new Color(c.R, c.G, c.B, c.A));
        }
    }

    private void DrawFlat(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        var positions = emitter.Positions;
        var sizes = emitter.Sizes;
        var colors = emitter.Colors;
        bool turned = emitter.Sprite == ParticleSprite.Confetti;
        Rlgl.SetTexture(sprites[emitter.Sprite].Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < positions.Length; i++)
        {
            var c = colors[i].ToColor32();
            if (c.A == 0) continue;
            var p = positions[i];
            float half = sizes[i] * 0.5f;
            var r = right * half;
            var u = up * half;
            if (turned)
            {
                // Paper bits turn as they fly, about half a turn for each of their own widths travelled.
                var (sin, cos) = MathF.SinCos((p.X + p.Y + p.Z) / MathF.Max(half, 1e-6f) * 1.5f);
                (r, u) = (r * cos + u * sin, u * cos - r * sin);
            }
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p - r - u, 0f, 1f);
            Corner(p + r - u, 1f, 1f);
            Corner(p + r + u, 1f, 0f);
            Corner(p - r + u, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}

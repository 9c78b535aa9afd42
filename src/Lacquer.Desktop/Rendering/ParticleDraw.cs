/*
 * Walks the world's emitters and submits a cube per visible particle through raylib's immediate
 * drawing, using the matrices and blend state already in force. SceneRenderer.DrawCamera calls it
 * after the renderers and then sends the batch, which must happen before that camera's state is
 * replaced.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Particles;
using Lacquer.Engine.Rendering;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>Draws every live particle a camera sees as a small flat-coloured cube, after the meshes so depth hides the buried ones.</summary>
internal static class ParticleDraw
{
    public static void Draw(GameWorld world, Camera camera)
    {
        if (world.GetSystem<EmitterSystem>() is not { } system) return;
        var emitters = system.Emitters;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.ParticleCount == 0 || !emitter.IsActiveAndEnabled || !camera.SeesLayer(emitter.GameObject.Layer)) continue;
            var positions = emitter.Positions;
            var sizes = emitter.Sizes;
            var colors = emitter.Colors;
            // Positions sets the count, so sizes and colours must be at least as long.
            for (int i = 0; i < positions.Length; i++)
            {
                var c = colors[i].ToColor32();
                if (c.A == 0) continue;
                float size = sizes[i];
                Raylib.DrawCube(positions[i], size, size, size, new Color(c.R, c.G, c.B, c.A));
            }
        }
    }
}

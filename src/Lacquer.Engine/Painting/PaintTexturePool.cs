using System.Runtime.CompilerServices;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Engine.Painting;

/// <summary>
/// Paint textures of one world kept for the next surface of the same size: every customer's nails are painted into
/// the textures the last customer's nails gave back, wiped first, instead of new ones each time. Game thread only.
/// </summary>
public sealed class PaintTexturePool : IWorldSystem
{
    /// <summary>
    /// Textures kept per size: the painted layers of two nail sets (one customer walking away while the next sits
    /// down), so after the first customers the game holds the same textures whatever each level paints; beyond this
    /// a given-back texture is left to the collector.
    /// </summary>
    public const int KeptPerSize = 20;

    private readonly Dictionary<(int Width, int Height), Stack<Texture2D>> _free = new();
    // Weakly: a texture whose surface never gave it back is simply collected.
    private readonly ConditionalWeakTable<Texture2D, object> _made = new();

    /// <summary>The world's pool, added on first use.</summary>
    public static PaintTexturePool Of(GameWorld world)
    {
        var pool = world.GetSystem<PaintTexturePool>();
        if (pool == null)
        {
            pool = new PaintTexturePool();
            world.AddSystem(pool);
        }
        return pool;
    }

    /// <summary>Textures waiting to be taken, of every size.</summary>
    public int FreeCount
    {
        get
        {
            int count = 0;
            foreach (var stack in _free.Values) count += stack.Count;
            return count;
        }
    }

    /// <summary>A width × height texture with every pixel <paramref name="fill"/>: one given back earlier, or a new one.</summary>
    public Texture2D Take(int width, int height, Color32 fill, string name)
    {
        if (_free.TryGetValue((width, height), out var stack) && stack.TryPop(out var texture))
        {
            texture.Fill(fill);
            texture.Name = name;
            return texture;
        }
        texture = new Texture2D(width, height, fill) { Name = name };
        _made.Add(texture, this);
        return texture;
    }

    /// <summary>
    /// Takes back a texture from <see cref="Take"/> whose surface is gone; nothing may show it any more. Others, and
    /// a texture given twice, are ignored.
    /// </summary>
    public void Give(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!_made.TryGetValue(texture, out _)) return;
        var size = (texture.Width, texture.Height);
        if (!_free.TryGetValue(size, out var stack)) _free[size] = stack = new Stack<Texture2D>();
        if (stack.Contains(texture)) return;
        if (stack.Count >= KeptPerSize)
        {
            _made.Remove(texture);
            return;
        }
        stack.Push(texture);
    }
}

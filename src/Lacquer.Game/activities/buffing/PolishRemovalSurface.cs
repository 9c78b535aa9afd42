using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Painting;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Activities.Buffing;

/// <summary>
/// The old polish on each nail of the removal layer. A wipe erases the polish the customer sees and, with the
/// same brush, paints a hidden removal mask; the meter counts the mask, so wiping every texel is exactly 100 %
/// whatever the old polish looked like.
/// </summary>
public sealed class PolishRemovalSurface : Component
{
    public NailCoverageMeter? meter;

    private static readonly Color32 Clear = new(255, 255, 255, 0);

    private readonly List<Nail> _nails = new();
    // One ball for both: the polish goes exactly where the mask fills in.
    private readonly SphereBrush _mask = new() { Color = new Color32(255, 255, 255, 255), Hardness = 1f, BlendSpeed = 1f };
    private readonly SphereBrush _eraser = new() { Mode = BrushMode.Erase, Hardness = 1f, BlendSpeed = 1f };

    private sealed record Nail(Transform Transform, PaintableTexture Polish, PaintableTexture Removed);

    public int NailCount => _nails.Count;

    private readonly HubSubscription _hub;

    public PolishRemovalSurface() => _hub = new(h => h.OnActivityStarted += ActivityStarted, h => h.OnActivityStarted -= ActivityStarted);

    protected override void Awake() => _nails.Clear();

    protected override void OnEnable() => _hub.Enable();

    protected override void OnDisable() => _hub.Disable();

    // The old polish the customer came in with moves onto this layer, and the nail under it is bare, so every wipe shows.
    private void ActivityStarted(Core.Records.ToolData activity, int level)
    {
        if (activity.currentActivityType != Core.ActivityType.NailPaintRemoving) return;
        var set = GameObject.Transform.Parent?.GameObject.GetComponent<NailSets.NailSet>();
        if (NailSets.NailSet.OriginalWornOffTexture is { } look)
            foreach (var nail in _nails)
                if (nail.Polish.Texture.Width == look.Width && nail.Polish.Texture.Height == look.Height) nail.Polish.Texture.SetPixels(look.Pixels);
        if (set?.nailCleanTexture == null) return;
        foreach (var entry in set.nailSetList)
        {
            if (entry.NailLayer != Core.NailLayer.DummyNail || entry.NailLayerObjectReference == null) continue;
            if (entry.NailLayerObjectReference.GetComponentInChildren<MeshRenderer>() is { } dummy) dummy.SharedMaterial.Texture = set.nailCleanTexture;
            break;
        }
    }

    // The nails go with this layer, so the next customer's old polish may be copied into their textures.
    protected override void OnDestroy()
    {
        if (!GameObject.IsDestroyPending) return;
        var textures = PaintTexturePool.Of(World);
        foreach (var nail in _nails)
        {
            textures.Give(nail.Polish.Texture);
            textures.Give(nail.Removed.Texture);
        }
        _nails.Clear();
    }

    protected override void Start() => SetUpNails();

    /// <summary>Gives each nail its copy of the old polish and its removal mask; once (the set calls it as it is spawned).</summary>
    public void SetUpNails()
    {
        meter ??= GetComponent<NailCoverageMeter>();
        if (_nails.Count > 0) return;
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) Prepare(renderer);
    }

    /// <summary>Wipes from <paramref name="from"/> to <paramref name="to"/> (world) with a ball of <paramref name="radius"/>; returns texels of mask newly painted.</summary>
    public int Wipe(Vector3 from, Vector3 to, float radius)
    {
        _eraser.Radius = _mask.Radius = radius;
        int changed = 0;
        foreach (var nail in _nails)
        {
            nail.Polish.LocalToWorld = nail.Removed.LocalToWorld = nail.Transform.LocalToWorld;
            BrushStroke.Paint(nail.Polish, _eraser, from, to);
            changed += BrushStroke.Paint(nail.Removed, _mask, from, to);
        }
        return changed;
    }

    /// <summary>Takes every trace of the old polish off, as when the activity is done.</summary>
    public void ClearAll()
    {
        foreach (var nail in _nails) nail.Polish.Fill(Clear);
    }

    // The nail gets its own copy of the old polish, so wiping one customer's nails leaves the template's look alone.
    private void Prepare(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        var material = renderer.Materials.Length > 0 ? renderer.Materials[0] : null;
        if (mesh == null || material?.Texture is not Texture2D look || mesh.Uvs.Length != mesh.VertexCount) return;
        var textures = PaintTexturePool.Of(World);
        var copy = textures.Take(look.Width, look.Height, Clear, look.Name + " (old polish)");
        copy.SetPixels(look.Pixels);
        material.Texture = copy;
        var map = TexelSurfaceMap.Shared(mesh, look.Width, look.Height);
        var polish = new PaintableTexture(map, copy);
        var removed = new PaintableTexture(map, textures.Take(look.Width, look.Height, Clear, look.Name + " (removed)"));
        _nails.Add(new Nail(renderer.Transform, polish, removed));
        meter?.Watch(removed, renderer.Transform);
    }
}

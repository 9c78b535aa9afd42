using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Customers;

public enum ColorType
{
    SkinColor = 0,
    HairColor = 1,
    RandomColor = 2,
    RandomColorFromFixedPool = 3,
    DefaultColor = 4,
}

/// <summary>
/// One randomisable body part: exactly one of its variants is shown, tinted (and optionally re-textured) on a
/// private copy of its material so no other customer changes with it.
/// </summary>
[Serializable]
public sealed class CharacterModifiableElement
{
    public string Name { get; set; } = "";
    public List<MeshRenderer> ListOfMeshRenderersToBeChosenFrom { get; set; } = new();
    public MeshRenderer? ChosenRendererForThisRandomLook { get; set; }
    public Color defaultColor = Color.Black;
    public List<Color> colorsPool = new();
    public ColorType colorType = ColorType.DefaultColor;
    public int MaterialIndex { get; set; }
    public bool UseTextureReplacement { get; set; }
    public List<Texture> Textures { get; set; } = new();

    /// <summary>Pieces each variant also wears (sleeves, trouser legs), index for index with the variants; they show and colour with it.</summary>
    public List<MeshRenderer[]> Companions { get; set; } = new();

    private Material? _material;

    /// <summary>Shows one variant chosen uniformly and gives it its own material; false (logged) when the part cannot be changed.</summary>
    public bool InitializeCharacterElement()
    {
        _material = null;
        if (ListOfMeshRenderersToBeChosenFrom.Count == 0)
        {
            Log.Warning($"Body part '{Name}' has no variants; it keeps its authored look.");
            return false;
        }
        ChosenRendererForThisRandomLook = ListOfMeshRenderersToBeChosenFrom[Random.Range(0, ListOfMeshRenderersToBeChosenFrom.Count)];
        foreach (var renderer in ListOfMeshRenderersToBeChosenFrom)
            renderer.GameObject.SetActive(renderer == ChosenRendererForThisRandomLook);
        var materials = ChosenRendererForThisRandomLook.Materials;
        if ((uint)MaterialIndex >= (uint)materials.Length)
        {
            Log.Warning($"Body part '{Name}' has no material slot {MaterialIndex}; it keeps its authored colours.");
            return false;
        }
        _material = materials[MaterialIndex];
        for (int i = 0; i < Companions.Count && i < ListOfMeshRenderersToBeChosenFrom.Count; i++)
        {
            bool worn = ListOfMeshRenderersToBeChosenFrom[i] == ChosenRendererForThisRandomLook;
            foreach (var piece in Companions[i])
            {
                piece.GameObject.SetActive(worn);
                // The same material objects, so the colour given to the variant shows on its pieces too.
                if (worn) piece.SharedMaterials = materials;
            }
        }
        return true;
    }

    public void DefaultLook() => Apply(defaultColor);

    public void RandomizeLookFromFixedPool()
    {
        // Checked before initialising because Apply initialises too; the other order would draw a
        // variant twice.
        if (colorsPool.Count == 0)
        {
            Log.Warning($"Body part '{Name}' has an empty colour pool; it takes its default colour.");
            Apply(defaultColor);
            return;
        }
        if (!InitializeCharacterElement()) return;
        ReplaceTexture();
        _material!.Color = colorsPool[Random.Range(0, colorsPool.Count)];
    }

    public void RandomizeLook() => Apply(RandomHsv(Random));

    public void RandomizeLook(Color color) => Apply(color);

    public void RandomizeLook(Color min, Color max)
    {
        if (!InitializeCharacterElement()) return;
        ReplaceTexture();
        _material!.Color = Color.Lerp(min, max, Random.Value);
    }

    /// <summary>
    /// Hue, saturation and value are three separate draws, so the result can be pale, grey or
    /// nearly black.
    /// </summary>
    internal static Color RandomHsv(GameRandom random) => Color.FromHsv(random.Value, random.Value, random.Value);

    private void Apply(Color color)
    {
        if (!InitializeCharacterElement()) return;
        ReplaceTexture();
        _material!.Color = color;
    }

    private void ReplaceTexture()
    {
        if (UseTextureReplacement && Textures.Count > 0) _material!.Texture = Textures[Random.Range(0, Textures.Count)];
    }

    /// <summary>
    /// Draws come from the current world's generator, so calling a look method with no current
    /// world throws once a draw is needed.
    /// </summary>
    private static GameRandom Random => GameWorld.Current?.Random ?? throw new InvalidOperationException("Appearance is drawn inside a world");
}

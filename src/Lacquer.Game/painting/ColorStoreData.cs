namespace Lacquer.Game.Painting;

/// <summary>The polish catalogue in authored order; entry 0 is the colour a freshly spawned polish or brush starts with.</summary>
public sealed class ColorStoreData
{
    public NailColorsData[] nailColorOptions = Array.Empty<NailColorsData>();
}

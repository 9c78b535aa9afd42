using Lacquer.Engine.Maths;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Painting;

/// <summary>One colour of the polish catalogue; its unlock state is stored under the colour's name.</summary>
public sealed class NailColorsData : UnlockableRecord
{
    public ColorID colorId;

    /// <summary>The tone of the bottle or brush, its particles and the palette button's tip.</summary>
    public Color nailPolishColor = Color.White;

    /// <summary>Picture of a nail painted in this colour, for the order preview.</summary>
    public string previewSpr = "";

    public override string Key => colorId.ToString();
}

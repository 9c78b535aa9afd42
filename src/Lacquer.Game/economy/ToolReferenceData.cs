using Lacquer.Engine.Ui;

namespace Lacquer.Game.Economy;

/// <summary>A tool's thumbnail picture.</summary>
public sealed class ToolReferenceData
{
    public string identifier = "";
    public Sprite? toolThumbnail;
}

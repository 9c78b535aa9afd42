using Lacquer.Game.Painting;

namespace Lacquer.Game.Core.Level;

/// <summary>A polish or brush tool, which starts with a colour when it comes in.</summary>
public interface IPaintingTool
{
    void InitialiseColor(NailColorsData color);
}

using Lacquer.Engine.Core;
using Lacquer.Game.Painting;

namespace Lacquer.Game.NailArt;

/// <summary>One stencil of a design: its template and the colour the customer wants painted through it.</summary>
public sealed class Stencil
{
    public GameObject? stencilParent;
    public ColorID colorId;
}

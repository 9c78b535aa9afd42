namespace Lacquer.Engine.Core;

/// <summary>What lays objects out (a canvas): told when something its layout reads changed on one of them.</summary>
internal interface ILayoutOwner
{
    void LayoutInputChanged();
}

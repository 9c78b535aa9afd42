namespace Lacquer.Game.Core.Level;

/// <summary>The pointer router that drags tools; it is told which tool of the level it may move.</summary>
public interface IToolDragController
{
    /// <summary>Makes <paramref name="tool"/> the one tool the player may drag (null: none).</summary>
    void UpdateSpecificDraggableEntity(IToolInteraction? tool);
}

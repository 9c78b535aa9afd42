namespace Lacquer.Game.Core.Level;

/// <summary>
/// A part of a tool that can be switched between usable and not: the drag component, and the separate flags of
/// a cutter or a filer. A tool is usable only once it has arrived in front of the camera.
/// </summary>
public interface IToolInteraction
{
    bool IsInteractable { get; set; }
}

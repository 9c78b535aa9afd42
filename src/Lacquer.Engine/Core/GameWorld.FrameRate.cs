namespace Lacquer.Engine.Core;

// The frame rate the game asks for; the host paces its loop by it.
public sealed partial class GameWorld
{
    /// <summary>Frames per second the game would like; 0 or less leaves the pace to the host.</summary>
    public int TargetFrameRate { get; set; }
}

using Lacquer.Engine.Core;

namespace Lacquer.Game.Scenes;

/// <summary>Asks the host for 60 frames per second before the first frame.</summary>
public sealed class TargetFramerate : Component
{
    public const int FramesPerSecond = 60;

    protected override void Start() => World.TargetFrameRate = FramesPerSecond;
}

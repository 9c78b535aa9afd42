using System.Collections;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;

namespace Lacquer.Game.Tests.Util;

public sealed class RoutineOwner : Component;

/// <summary>A quiet headless host at 60 frames per second with one object to run routines on.</summary>
internal sealed class MotionHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public MotionHost()
    {
        Host = new GameHost();
        Host.World.Logger.EchoToStandardError = false;
        Owner = World.Create("owner").AddComponent<RoutineOwner>();
    }

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public RoutineOwner Owner { get; }

    public void Start(IEnumerator routine) => Owner.StartRoutine(routine);

    public void Frames(int count) => Host.Run(count);

    /// <summary>Runs frames until the game clock has passed <paramref name="seconds"/> from now.</summary>
    public void Seconds(double seconds)
    {
        double end = World.Time.Elapsed + seconds;
        while (World.Time.Elapsed < end) Host.Step();
    }

    public void Dispose() => Host.Dispose();
}

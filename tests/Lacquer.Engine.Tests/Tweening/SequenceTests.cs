/*
 * Plays tween sequences in a hosted world and checks order, looping, killing and ownership. A
 * sequence is built with Append, Join, intervals and callbacks, then advanced by stepping the host
 * at 60 frames per second. Tweens.Sequence takes no world, yet its tweens run and are counted in
 * the host's world.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Tweening;

namespace Lacquer.Engine.Tests.Tweening;

public class SequenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no tween or object carries over from one to
    /// the next.
    /// </summary>
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AppendJoinIntervalAndCallbackPlayInOrder()
    {
        var t = _host.World.Create("o").Transform;
        var log = new List<string>();
        float joined = 0f;
        var seq = Tweens.Sequence()
            .Append(t.MoveLocalTo(new Vector3(1, 0, 0), 0.5f))
            .Join(Tweens.To(() => joined, v => joined = v, 1f, 0.5f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"cb {t.LocalPosition.X}"))
            .Append(t.MoveLocalTo(new Vector3(1, 2, 0), 0.5f))
            .OnComplete(() => log.Add("done"));
        // 0.5 + 0.25 + 0.5: the joined tween runs beside the first move and the callback takes no
        // time.
        Assert.Equal(1.25f, seq.Duration, 4);

        _host.Run(15);
        Assert.InRange(t.LocalPosition.X, 0.4f, 0.6f);
        Assert.Equal(t.LocalPosition.X, joined, 4);
        // Frame 45 is 0.75 seconds, exactly where the interval ends: the callback has run, and the
        // second move has not visibly begun.
        _host.Run(30);
        Assert.Equal(new[] { "cb 1" }, log);
        Assert.Equal(0f, t.LocalPosition.Y, 3);
        _host.Run(40);
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(new[] { "cb 1", "done" }, log);
    }

    [Fact]
    public void LaterStepStartsFromWhereTheEarlierOneEnded()
    {
        var t = _host.World.Create("o").Transform;
        Tweens.Sequence()
            .Append(t.ScaleTo(2f, 0.2f))
            .Append(t.ScaleTo(1f, 0.2f))
            .SetLoops(3);
        float max = 0f;
        // Three loops of 0.4 seconds take 72 frames. The peak must be sampled per frame, since the
        // final scale is 1 again.
        for (int i = 0; i < 80; i++)
        {
            _host.Step();
            max = MathF.Max(max, t.LocalScale.X);
        }
        Assert.Equal(2f, max, 4);
        Assert.Equal(1f, t.LocalScale.X, 4);
    }

    /// <summary>
    /// Three yoyo passes go forward, back and forward, so the callback is passed forwards only
    /// twice; restart makes all three passes forward.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3)]
    [InlineData(LoopType.Yoyo, 2)]
    public void CallbacksRunOncePerForwardPass(LoopType type, int expected)
    {
        int calls = 0;
        float value = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.3f))
            .AppendCallback(() => calls++)
            .AppendInterval(0.1f)
            .SetLoops(3, type);
        _host.Run(120);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void KillingTheSequenceStopsItsSteps()
    {
        var t = _host.World.Create("o").Transform;
        var seq = Tweens.Sequence().Append(t.MoveTo(Vector3.One, 1f)).SetId("s");
        _host.Run(10);
        Tweens.KillById("s");
        var at = t.Position;
        _host.Run(60);
        Assert.Equal(at, t.Position);
        Assert.False(seq.IsActive);
        // A count of zero shows that the move did not carry on as a tween of its own.
        Assert.Equal(0, TweenSystem.Of(_host.World).ActiveCount);
    }

    [Fact]
    public void ATweenBelongsToOneSequenceOnly()
    {
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Tweens.Sequence().Append(tween);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(tween));
    }
}

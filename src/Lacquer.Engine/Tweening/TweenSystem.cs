using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Tweening;

/// <summary>
/// Runs a world's tweens once per frame after Update, delayed calls and routines. Tweens made during that pass
/// start on the next frame. The pass does not allocate. Game thread only.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    private readonly List<Tween> _tweens = new();

    /// <summary>The world's tween system, added to the world on first use.</summary>
    public static TweenSystem Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var system = world.GetSystem<TweenSystem>();
        if (system == null)
        {
            system = new TweenSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Tweens waiting or playing, sequences counted once.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>Tweens <paramref name="getter"/>'s value to <paramref name="end"/> over <paramref name="duration"/> seconds, writing it with <paramref name="setter"/>.</summary>
    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        Register(new Tween<T>(getter, setter, end, duration));

    /// <summary>An empty sequence to fill with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public Sequence Sequence() => Register(new Sequence());

    /// <summary>Kills every tween with this id; returns how many.</summary>
    public int KillById(object id, bool complete = false) => KillWhere(id, byTarget: false, complete);

    /// <summary>Kills every tween of this target (for a game object also those of its transform and components); returns how many.</summary>
    public int KillByTarget(object target, bool complete = false) => KillWhere(target, byTarget: true, complete);

    /// <summary>Pauses or resumes every tween of this target.</summary>
    public void SetPausedByTarget(object target, bool paused)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent == null && IsOf(t, target)) t.IsPaused = paused;
    }

    public void KillAll()
    {
        for (int i = 0; i < _tweens.Count; i++) _tweens[i].Kill();
        _tweens.Clear();
    }

    void IWorldSystem.AfterUpdate(GameWorld world)
    {
        float scaled = world.Time.DeltaTime;
        float real = world.Time.UnscaledDeltaTime;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent != null) continue;
            try { tween.Advance(tween.UsesRealTime ? real : scaled); }
            catch (Exception e)
            {
                Log.Exception("tween failed and was stopped", e);
                tween.Kill();
            }
        }
        Compact();
    }

    private TTween Register<TTween>(TTween tween) where TTween : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private int KillWhere(object key, bool byTarget, bool complete)
    {
        ArgumentNullException.ThrowIfNull(key);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (byTarget ? !IsOf(t, key) : !Equals(t.Id, key)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool IsOf(Tween tween, object target)
    {
        if (tween.Target == null) return false;
        if (ReferenceEquals(tween.Target, target)) return true;
        if (target is not GameObject go) return false;
        return tween.Target switch
        {
            Transform t => t.GameObject == go,
            Component c => c.GameObject == go,
            _ => false,
        };
    }

    // Keeps the order and drops finished tweens and those now driven by a sequence, without allocating.
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (!t.IsActive || t.Parent != null) continue;
            _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }
}

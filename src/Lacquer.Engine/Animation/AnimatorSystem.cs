using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Animation;

/// <summary>Steps every enabled <see cref="Animator"/> of a world after Update, in the order they were enabled.</summary>
internal sealed class AnimatorSystem : IWorldSystem
{
    private readonly List<Animator?> _animators = new();
    private bool _hasGaps;

    public static AnimatorSystem Of(GameWorld world)
    {
        var system = world.GetSystem<AnimatorSystem>();
        if (system == null)
        {
            system = new AnimatorSystem();
            world.AddSystem(system);
        }
        return system;
    }

    public void Add(Animator animator) => _animators.Add(animator);

    // Removal leaves a gap so an animator that disables another mid-frame does not shift the loop.
    public void Remove(Animator animator)
    {
        int i = _animators.IndexOf(animator);
        if (i < 0) return;
        _animators[i] = null;
        _hasGaps = true;
    }

    void IWorldSystem.AfterUpdate(GameWorld world)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator == null) continue;
            try
            {
                animator.Step(animator.UseUnscaledTime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception($"Animator on '{animator.Name}'", e);
            }
        }
        if (_hasGaps)
        {
            _animators.RemoveAll(static a => a == null);
            _hasGaps = false;
        }
    }
}

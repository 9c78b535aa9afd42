namespace Lacquer.Engine.Core;

/// <summary>
/// An engine facility that runs with the frame loop (physics, tweens, animation, particles, navigation).
/// Systems run in the order they were added; each phase is optional.
/// </summary>
public interface IWorldSystem
{
    /// <summary>After every component's FixedUpdate, once per fixed step (physics steps and reports contacts here).</summary>
    void FixedStep(GameWorld world) { }

    /// <summary>After Update, delayed calls and routines.</summary>
    void AfterUpdate(GameWorld world) { }

    /// <summary>After LateUpdate, before destroyed objects are removed.</summary>
    void AfterLateUpdate(GameWorld world) { }

    /// <summary>The object is being destroyed; drop whatever refers to it.</summary>
    void ObjectDestroyed(GameObject gameObject) { }

    /// <summary>The world is being disposed; release what the system holds outside managed memory.</summary>
    void WorldDisposed(GameWorld world) { }
}

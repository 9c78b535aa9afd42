/*
 * Turns the pairs found touching in one physics step into Enter, Stay and Exit calls by comparing
 * them with the pairs of the step before. Step drives it in a fixed order: BeginContactStep swaps
 * the two pair tables, solid contacts arrive through RecordContact, FindTriggerOverlaps adds the
 * trigger pairs, and ReportContacts compares the tables and calls the components. Solid and
 * trigger pairs share one table, so a pair of colliders has at most one entry per step.
 */
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;

namespace Lacquer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private Dictionary<long, TouchingPair> _touching = new();
    private Dictionary<long, TouchingPair> _touchingBefore = new();
    private readonly List<PairEvent> _events = new();

    private enum Phase { Enter, Stay, Exit }

    /// <summary>Two colliders in touch; <see cref="Normal"/> points from A towards B.</summary>
    private readonly record struct TouchingPair(Collider A, Collider B, Vector3 Point, Vector3 Normal, bool IsTrigger);

    private readonly record struct PairEvent(TouchingPair Pair, Phase Phase);

    /// <summary>
    /// The smaller id fills the high 32 bits, so both argument orders give one key: ids 3 and 7
    /// give (3 &lt;&lt; 32) | 7 either way.
    /// </summary>
    private static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void BeginContactStep()
    {
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        // After the swap this is the table from two steps ago; clearing it reuses its storage. It
        // must happen before anything is recorded.
        _touching.Clear();
    }

    internal void RecordContact(Collider a, Collider b, Vector3 point, Vector3 normalTowardsB)
    {
        // Swapping the colliders reverses the normal too, which keeps it pointing from A to B.
        if (a.Id > b.Id) (a, b, normalTowardsB) = (b, a, -normalTowardsB);
        // The first contact of a pair in a step supplies its point and normal; later ones are
        // dropped.
        _touching.TryAdd(KeyOf(a, b), new TouchingPair(a, b, point, normalTowardsB, false));
    }

    private void RecordTrigger(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        _touching.TryAdd(KeyOf(a, b), new TouchingPair(a, b, default, default, true));
    }

    /// <summary>
    /// Every enabled trigger against every other enabled collider it may touch: those whose boxes meet its box, found
    /// in the query index and taken in the order the colliders came, so pairs are recorded (and reported) in that order.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger) continue;
            trigger.RefreshPose();
            int layer = trigger.GameObject.Layer;
            var box = trigger.WorldBounds;
            var candidates = BoxCandidates(box.Min, box.Max);
            candidates.Sort();
            foreach (int j in candidates)
            {
                var other = _colliders[j];
                // Two triggers find each other from both sides, so only the lower index tests: 2
                // and 5 are tested at i = 2 and skipped at i = 5.
                if (other == trigger || (other.IsTrigger && j < i)) continue;
                // Colliders carried by the same body don't report each other.
                if (other.Body != null && other.Body == trigger.Body) continue;
                if (!LayersCollide(layer, other.GameObject.Layer)) continue;
                other.RefreshPose();
                if (!trigger.WorldBounds.Intersects(other.WorldBounds)) continue;
                if (trigger.Overlaps(other)) RecordTrigger(trigger, other);
            }
        }
    }

    private void ReportContacts()
    {
        // Pairs of bodies at rest are not re-tested by the library; they still touch.
        foreach (var (key, pair) in _touchingBefore)
        {
            if (pair.IsTrigger || _touching.ContainsKey(key)) continue;
            // A box asleep on a fixed floor keeps its pair and gets Stay. If either body is
            // active, a pair not recorded again has parted and gets Exit.
            if (pair.A.Owner == this && pair.B.Owner == this && !pair.A.IsTrigger && !pair.B.IsTrigger && !IsMoving(pair.A) && !IsMoving(pair.B))
                _touching.Add(key, pair);
        }
        // Events are gathered first, so no handler runs while the tables are being enumerated.
        _events.Clear();
        foreach (var (key, pair) in _touching)
            _events.Add(new PairEvent(pair, _touchingBefore.ContainsKey(key) ? Phase.Stay : Phase.Enter));
        foreach (var (key, pair) in _touchingBefore)
            if (!_touching.ContainsKey(key)) _events.Add(new PairEvent(pair, Phase.Exit));
        foreach (var e in _events)
        {
            var p = e.Pair;
            if (p.IsTrigger)
            {
                Send(p.A, p.B, e.Phase, DeliverTrigger);
                Send(p.B, p.A, e.Phase, DeliverTrigger);
            }
            else
            {
                // Each side receives its own velocity minus the other's, and a normal pointing
                // towards itself. With A still and B at (0, -2, 0), A gets (0, 2, 0). Velocities
                // are those after the step.
                var relative = VelocityOf(p.B) - VelocityOf(p.A);
                Send(p.A, new Collision(p.A, p.B, p.Point, -p.Normal, -relative), e.Phase, DeliverCollision);
                Send(p.B, new Collision(p.B, p.A, p.Point, p.Normal, relative), e.Phase, DeliverCollision);
            }
        }
        _events.Clear();
    }

    /// <summary>
    /// False without a rigid body; otherwise it follows the activation state, not the speed.
    /// </summary>
    private static bool IsMoving(Collider collider) => collider.Body?.Body?.IsActive ?? false;

    private static Vector3 VelocityOf(Collider collider) => collider.Body?.Body?.Velocity ?? Vector3.Zero;

    private static readonly Action<Component, Collision, Phase> DeliverCollision = static (component, collision, phase) =>
    {
        if (component is not ICollisionHandler handler) return;
        switch (phase)
        {
            case Phase.Enter: handler.OnCollisionEnter(collision); break;
            case Phase.Stay: handler.OnCollisionStay(collision); break;
            default: handler.OnCollisionExit(collision); break;
        }
    };

    private static readonly Action<Component, Collider, Phase> DeliverTrigger = static (component, other, phase) =>
    {
        if (component is not ITriggerHandler handler) return;
        switch (phase)
        {
            case Phase.Enter: handler.OnTriggerEnter(other); break;
            case Phase.Stay: handler.OnTriggerStay(other); break;
            default: handler.OnTriggerExit(other); break;
        }
    };

    /// <summary>Calls the enabled components on the collider's object, and on its body's object when that is another one.</summary>
    private static void Send<T>(Collider self, T argument, Phase phase, Action<Component, T, Phase> deliver)
    {
        SendTo(self.GameObject, argument, phase, deliver);
        var bodyObject = self.Body?.GameObject;
        if (bodyObject != null && bodyObject != self.GameObject) SendTo(bodyObject, argument, phase, deliver);
    }

    private static void SendTo<T>(GameObject target, T argument, Phase phase, Action<Component, T, Phase> deliver)
    {
        // An earlier handler in the same round may have destroyed the object.
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            // A handler that throws is logged, and the remaining components still get their
            // reports.
            try { deliver(component, argument, phase); }
            catch (Exception ex) { Log.Exception($"{component}: contact report {phase} failed", ex); }
        }
    }
}

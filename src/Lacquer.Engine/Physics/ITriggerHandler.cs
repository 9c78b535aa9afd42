namespace Lacquer.Engine.Physics;

/// <summary>
/// Implemented by a component that wants overlap reports where a trigger collider is involved, on either side.
/// Called after the physics step with the other collider: Enter once when the overlap begins, Stay each later
/// step, Exit once when it ends (also when the other collider is disabled or destroyed). Implement only what you need.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

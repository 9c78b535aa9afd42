namespace Lacquer.Engine.Physics;

/// <summary>
/// Implemented by a component that wants contact reports of the solid colliders on its object (or on the
/// rigid body it carries). Called after the physics step, once per pair and step: Enter on the first step of
/// touching, Stay on each later one, Exit on the first step apart (also when the other collider is disabled or
/// destroyed). Implement only the calls you need.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}

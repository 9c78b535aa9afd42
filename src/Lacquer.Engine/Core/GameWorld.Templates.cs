using System.Numerics;

namespace Lacquer.Engine.Core;

public sealed partial class GameWorld
{
    /// <summary>
    /// Spawns a deep copy of <paramref name="original"/> (a template or a live object) under <paramref name="parent"/>
    /// at the original's local pose, in the parent's scene or the active scene. The copy's components get copies
    /// of the original's fields; references into the copied tree point at the copies, references outside it are kept.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var scene = parent?.GameObject.Scene ?? Scenes.Active;
        var copy = TemplateCloner.Clone(original, this, scene);
        scene.AddRoot(copy);
        bool parentActive = parent?.GameObject.ActiveInHierarchy ?? true;
        copy.InitialiseCopyState(original.ActiveSelf, parentActive);
        if (parent != null) copy.Transform.SetParent(parent, false);
        ActivateTree(copy);
        return copy;
    }

    /// <summary>Spawns a copy at a world position and rotation.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var scene = parent?.GameObject.Scene ?? Scenes.Active;
        var copy = TemplateCloner.Clone(original, this, scene);
        scene.AddRoot(copy);
        copy.InitialiseCopyState(original.ActiveSelf, parent?.GameObject.ActiveInHierarchy ?? true);
        if (parent != null) copy.Transform.SetParent(parent, false);
        copy.Transform.SetPositionAndRotation(position, rotation);
        ActivateTree(copy);
        return copy;
    }

    /// <summary>Spawns a copy of the object carrying <paramref name="original"/> and returns the matching component of the copy.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copyRoot = Instantiate(original.GameObject, parent);
        return (T)TemplateCloner.FindCounterpart(original, original.GameObject, copyRoot);
    }
}

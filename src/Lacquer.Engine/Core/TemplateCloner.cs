/*
 * Copies an object tree in two passes joined by one identity map from each source to its copy.
 * CopyTree first builds the objects, transforms and components from the top down and fills the
 * map. Remap then walks each copied component's reference fields, and RemapValue chooses per value
 * whether to redirect, copy or share it. The passes can't be merged, because a field may point to
 * an object that comes later in the tree. FindCounterpart is separate and finds a copied component
 * by its position alone.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lacquer.Engine.Core;

/// <summary>
/// Deep copy of an object tree. Component fields are copied; references to objects, transforms and components
/// inside the copied tree are redirected to their copies (also inside arrays, lists and delegates bound to
/// methods); arrays, lists and plain data objects of <see cref="SerializableAttribute"/> classes are copied;
/// every other reference is shared, as authored data is.
/// </summary>
internal static class TemplateCloner
{
    /// <summary>
    /// Reflection results are kept per type for all worlds, in a concurrent map because worlds may
    /// run on different threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    public static GameObject Clone(GameObject original, GameWorld world, Scene scene)
    {
        // Keys compare by identity, so two distinct objects that call themselves equal still get a
        // copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, world, scene, null, map);
        var components = new List<Component>();
        // Gathered into a list first, because CopyData adds to the map during Remap and that would
        // break an enumeration of its values.
        foreach (var value in map.Values)
            if (value is Component c) components.Add(c);
        foreach (var copy in components) Remap(copy, map);
        // A second loop, so that every component's references are redirected before the first
        // AfterCopy runs.
        foreach (var copy in components) copy.AfterCopy();
        return root;
    }

    /// <summary>
    /// The original must sit at or below originalRoot, and both trees must have the same child
    /// order. A component on the second child of the root's first child gives the path [0, 1],
    /// which is then followed down from copyRoot.
    /// </summary>
    public static Component FindCounterpart(Component original, GameObject originalRoot, GameObject copyRoot)
    {
        var path = new List<int>();
        for (var t = original.Transform; t != originalRoot.Transform; t = t.Parent!) path.Insert(0, t.GetSiblingIndex());
        var target = copyRoot.Transform;
        foreach (int index in path) target = target.GetChild(index);
        int componentIndex = 0;
        foreach (var c in original.GameObject.Components)
        {
            if (c == original) break;
            componentIndex++;
        }
        return target.GameObject.Components[componentIndex];
    }

    private static GameObject CopyTree(GameObject source, GameWorld world, Scene scene, GameObject? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, scene, world)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            IsHidden = source.IsHidden,
        };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent != null)
        {
            copy.Transform.SetParent(parent.Transform, false);
            scene.RemoveRoot(copy);
            // Runs before the recursion below, so a parent's active state is settled when its
            // children read it.
            copy.InitialiseCopyState(source.ActiveSelf, parent.ActiveInHierarchy);
        }
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            // Until Remap runs, the clone's reference fields still point at what the source's
            // fields point at.
            var cc = c.CloneUnattached();
            cc.Attach(copy);
            copy.AttachCopiedComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children) CopyTree(child.GameObject, world, scene, copy, map);
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            var remapped = RemapValue(value, map);
            if (!ReferenceEquals(remapped, value)) field.SetValue(copy, remapped);
        }
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case EngineObject or Transform:
                // A reference that leaves the copied tree has no entry in the map and stays
                // shared.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                {
                    var clone = (Array)array.Clone();
                    // The shallow clone already holds value elements; only references need a
                    // visit.
                    if (!array.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < clone.Length; i++)
                            if (clone.GetValue(i) is { } element) clone.SetValue(RemapValue(element, map), i);
                    return clone;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var clone = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var element in list) clone.Add(element == null ? null : RemapValue(element, map));
                    return clone;
                }
            case Delegate d:
                return RemapDelegate(d, map);
            default:
                // Keep run-time collections of each copy apart (a dictionary made in a field initialiser).
                var type = value.GetType();
                // Entries are carried over as they are, without going through RemapValue.
                if (type.IsGenericType && type.Namespace == "System.Collections.Generic" && !type.IsValueType &&
                    type.GetGenericTypeDefinition() is var g && (g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(Queue<>)))
                    return Activator.CreateInstance(type, value)!;
                return IsCopiedData(type) ? CopyData(value, map) : value;
        }
    }

    // Each copy gets its own body-part lists and the like; one object met twice in the tree is copied once.
    private static object CopyData(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var done)) return done;
        var copy = _memberwiseClone(value);
        // Recorded before the fields are walked, so an object that refers back to itself finds
        // this copy instead of recursing forever.
        map[value] = copy;
        foreach (var field in FieldsOf(value.GetType()))
        {
            var member = field.GetValue(copy);
            if (member == null) continue;
            var remapped = RemapValue(member, map);
            if (!ReferenceEquals(remapped, member)) field.SetValue(copy, remapped);
        }
        return copy;
    }

    /// <summary>
    /// Strings and other core library types fail the assembly test and stay shared. The attribute
    /// must be on the class itself, not on a base.
    /// </summary>
    private static bool IsCopiedData(Type type) => _copiedData.GetOrAdd(type, static t =>
        t.IsClass && t.Assembly != typeof(object).Assembly && !typeof(Delegate).IsAssignableFrom(t) &&
        t.IsDefined(typeof(SerializableAttribute), inherit: false));

    private static readonly ConcurrentDictionary<Type, bool> _copiedData = new();

    /// <summary>
    /// MemberwiseClone is protected, hence reflection; the delegate takes the instance as its
    /// argument and runs no constructor.
    /// </summary>
    private static readonly Func<object, object> _memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Delegates are immutable, so the invocation list is rebuilt in order. With one handler bound
    /// to a copied component and one static, the first is rebound and the second kept. If nothing
    /// was rebound the same delegate is returned, and the caller skips the write.
    /// </summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        bool changed = false;
        foreach (var part in d.GetInvocationList())
        {
            var p = part;
            if (part.Target != null && map.TryGetValue(part.Target, out var newTarget))
            {
                p = Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
                changed = true;
            }
            result = Delegate.Combine(result, p);
        }
        return changed && result != null ? result : d;
    }

    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Reflection doesn't return a base class's private fields for a derived type, so each
        // level is asked for its own. Stopping at Component leaves the fields declared there
        // untouched.
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) list.Add(f);
        return list.ToArray();
    });
}

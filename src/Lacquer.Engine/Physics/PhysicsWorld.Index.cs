using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Physics;

// Queries look colliders up in a tree of their world boxes. Nothing is looked at until some transform changed (any
// transform: one counter, so an unchanged scene costs nothing to check) or a collider changed shape; then only the
// boxes are compared, and the tree is refitted around those that moved. It is rebuilt when a collider came or went,
// and now and then after many refits, since refitting keeps a shape chosen for where things were.
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<(float Enter, int Item)> NearestFirst = static (a, b) => a.Enter.CompareTo(b.Enter);

    private readonly BoundsTree _colliderTree = new();
    private readonly List<(float Enter, int Item)> _rayCandidates = new();
    private readonly List<int> _boxCandidates = new();
    private Collider[] _indexed = Array.Empty<Collider>();
    private Vector3[] _indexMins = Array.Empty<Vector3>();
    private Vector3[] _indexMaxs = Array.Empty<Vector3>();
    private int _indexStamp;
    private const int RefitsBeforeRebuild = 120;
    private bool _indexDirty = true;
    private bool _boxesStale;
    private int _refits;

    /// <summary>A collider's shape changed: its box is looked at by the next query.</summary>
    internal void MarkBoxesStale() => _boxesStale = true;

    private void EnsureIndex()
    {
        int stamp = Transform.AnyChangeStamp;
        if (!_indexDirty && !_boxesStale && stamp == _indexStamp) return;
        if (!_indexDirty && _refits < RefitsBeforeRebuild && _colliders.Count == _colliderTree.Count)
        {
            RefitIndex();
            _indexStamp = stamp;
            _boxesStale = false;
            return;
        }
        int count = _colliders.Count;
        if (_indexed.Length < count)
        {
            int size = Math.Max(count, _indexed.Length * 2);
            _indexed = new Collider[size];
            _indexMins = new Vector3[size];
            _indexMaxs = new Vector3[size];
        }
        for (int i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            collider.RefreshPose();
            _indexed[i] = collider;
            var bounds = collider.WorldBounds;
            _indexMins[i] = bounds.Min;
            _indexMaxs[i] = bounds.Max;
        }
        Array.Clear(_indexed, count, _indexed.Length - count);
        _colliderTree.Build(_indexMins, _indexMaxs, count);
        _indexStamp = Transform.AnyChangeStamp;
        _indexDirty = _boxesStale = false;
        _refits = 0;
    }

    private void RefitIndex()
    {
        bool moved = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            collider.RefreshPose();
            var bounds = collider.WorldBounds;
            if (bounds.Min == _indexMins[i] && bounds.Max == _indexMaxs[i]) continue;
            _indexMins[i] = bounds.Min;
            _indexMaxs[i] = bounds.Max;
            moved = true;
        }
        if (!moved) return;
        _colliderTree.Refit(_indexMins, _indexMaxs);
        _refits++;
    }

    /// <summary>Colliders whose boxes (grown by <paramref name="grow"/>) the ray enters within the distance, nearest entry first.</summary>
    private List<(float Enter, int Item)> RayCandidates(Ray ray, float grow, float maxDistance)
    {
        EnsureIndex();
        _rayCandidates.Clear();
        _colliderTree.CollectRay(ray.Origin, BoundsTree.Inverse(ray.Direction), grow, maxDistance, _rayCandidates);
        if (_rayCandidates.Count > 1) _rayCandidates.Sort(NearestFirst);
        return _rayCandidates;
    }

    private List<int> BoxCandidates(Vector3 min, Vector3 max)
    {
        EnsureIndex();
        _boxCandidates.Clear();
        _colliderTree.CollectBox(min, max, _boxCandidates);
        return _boxCandidates;
    }
}

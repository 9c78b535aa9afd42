using System.Collections;
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Animation;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Analytics;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>
/// Throws the chosen sprinkle type onto the finished nails from a pool of pieces, one after another, then keeps
/// a random landed piece sparkling now and then. "None" clears them.
/// </summary>
public sealed partial class SprinkleManager : SceneSingleton<SprinkleManager>
{
    public SprinkleStoreData sprinkleStoreData = new();

    /// <summary>One pooled sprinkle (a <see cref="Sprinkle"/> object); when unset a plain one with sparkles is made.</summary>
    public GameObject? sprinkleTemplate;
    public int totalSprinkles = 15;
    public float delayBetweenSprinkle = 0.1f;
    public float sprinkleDuration = 0.5f;
    public float oneShotSparkleDelay = 2f;
    public AnimationCurve animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Vector3 sourcePosition;
    public NailSprinkleReferenceData? nailSprinkleReferenceData;
    public List<Sprinkle> sprinkles = new();
    public AudioClip? shakeSound;
    public AudioClip? sparkleSound;

    /// <summary>The space the drop points are given in; when unset, the game manager's nail-set anchor, else the world.</summary>
    public Transform? dropPointsSpace;

    private Routine? _throwRoutine;
    private Routine? _sparkleRoutine;
    private int _thrownCount;
    private GameManager? _manager;
    private UiManager? _hub;

    public SprinkleStoreData SprinkleStoreData => sprinkleStoreData;

    public NailSprinkleReferenceData? NailSprinkleReferenceData => nailSprinkleReferenceData;

    /// <summary>How many pieces the current type threw (or is throwing).</summary>
    public int ThrownCount => _thrownCount;

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null)
        {
            _manager.OnNailSprinkleChanged += SetSprinklesData;
            _manager.OnNailShapeChanged += ShapeChosen;
        }
        _hub = UiManager.InstanceIfAny;
        if (_hub != null) _hub.OnLevelComplete += OnLevelComplete;
    }

    protected override void OnDisable()
    {
        if (_manager != null)
        {
            _manager.OnNailSprinkleChanged -= SetSprinklesData;
            _manager.OnNailShapeChanged -= ShapeChosen;
        }
        if (_hub != null) _hub.OnLevelComplete -= OnLevelComplete;
        _manager = null;
        _hub = null;
    }

    protected override void Start()
    {
        sourcePosition = sprinkleStoreData.sprinkleRefData.sprinkleSourcePosition;
        sprinkleStoreData.LoadDataIfNeeded(World.Preferences);
        for (int i = 0; i < totalSprinkles; i++) sprinkles.Add(MakeSprinkle(i));
    }

    /// <summary>A type was chosen: what was on the nails goes, and the new type is thrown (none for "None").</summary>
    public void SetSprinklesData(NailSprinkleReferenceData data)
    {
        HideAllSprinkles();
        nailSprinkleReferenceData = data;
        int level = _manager?.currentCustomerNo ?? 0;
        Log.Info($"sprinkles previewed at level {level}: {data.identifier}");
        AnalyticsManager.InstanceIfAny?.LogDecorationPreviewed(level, data.identifier.ToString());
        // "None" throws nothing, so the done button is free at once (next frame, after the panel has heard the choice).
        _throwRoutine = StartRoutine(data.identifier == SprinkleID.None ? AnnounceNothingToPlace() : ThrowSprinkles(data));
    }

    public void HideAllSprinkles()
    {
        StopRoutine(_throwRoutine);
        StopRoutine(_sparkleRoutine);
        _throwRoutine = _sparkleRoutine = null;
        _thrownCount = 0;
        foreach (var sprinkle in sprinkles)
        {
            if (sprinkle == null) continue;
            sprinkle.ToggleSprinkle(false);
            sprinkle.Transform.Position = sourcePosition;
            sprinkle.StopSparklesParticles();
        }
    }

    public void DestroySprinkles()
    {
        HideAllSprinkles();
        foreach (var sprinkle in sprinkles)
            if (sprinkle != null) sprinkle.DestroySprinkle();
        sprinkles.Clear();
    }

    private void OnLevelComplete(int level)
    {
        HideAllSprinkles();
        _chosenShape = null;
    }

    // The shape the player took this level, if any; before that the customer's own.
    private string? _chosenShape;

    private void ShapeChosen(NailArtData shape) => _chosenShape = shape.Identifier;

    private IEnumerator AnnounceNothingToPlace()
    {
        yield return null;
        _manager?.RaiseOnNailSprinklePlaced();
    }

    private IEnumerator ThrowSprinkles(NailSprinkleReferenceData data)
    {
        int count = data.dropPoints.Length;
        if (count > sprinkles.Count)
        {
            Log.Warning($"sprinkles \"{data.identifier}\" name {count} drop points but the pool holds {sprinkles.Count}; the rest are left out");
            count = sprinkles.Count;
        }
        if (data.sprinkleSprites.Length == 0) Log.Warning($"sprinkles \"{data.identifier}\" have no pieces to show");
        var space = DropSpace;
        var drops = DropPointsOnTheNails(data);
        var ups = UpsOnTheNails(data, drops.Length);
        if (count > 0) SoundManager.Play(shakeSound, oneShot: true);
        for (int i = 0; i < count; i++)
        {
            var sprinkle = sprinkles[i];
            sprinkle.SetSprinkleSprite(data.sprinkleSprites.Length > 0 ? data.sprinkleSprites[i % data.sprinkleSprites.Length] : null);
            sprinkle.SetSprinkleScale(data.sprinkleScale * (space?.LossyScale ?? Vector3.One));
            sprinkle.SetSparkleParticlesLocalPosition(i < data.sparkleLocalPositions.Length ? data.sparkleLocalPositions[i] : Vector3.Zero);
            sprinkle.SetStartPoint(sourcePosition);
            sprinkle.SetEndPoint(space != null ? Vector3.Transform(drops[i], space.LocalToWorld) : drops[i]);
            // Turned by the golden angle from one piece to the next, so no two neighbours lie alike.
            sprinkle.SetRestingPose(space != null ? Vector3.Normalize(Vector3.TransformNormal(ups[i], space.LocalToWorld)) : ups[i], i * 137.5f);
            sprinkle.ToggleSprinkle(true);
            sprinkle.ThrowSprinkle();
            _thrownCount = i + 1;
            yield return Wait.Seconds(delayBetweenSprinkle);
        }
        yield return Wait.Seconds(sprinkleDuration);
        if (count > 0) SoundManager.Play(sparkleSound, oneShot: true);
        _manager?.RaiseOnNailSprinklePlaced();
        // Only thrown pieces may sparkle, and a second one must exist to pick a different one each time.
        if (_thrownCount >= 2) _sparkleRoutine = StartRoutine(SparkleNow());
    }

    private IEnumerator SparkleNow()
    {
        yield return Wait.Seconds(oneShotSparkleDelay);
        int previous = -1;
        while (true)
        {
            int pick;
            do pick = World.Random.Range(0, _thrownCount);
            while (pick == previous);
            previous = pick;
            sprinkles[pick].PlaySparklesParticles();
            yield return Wait.Seconds(oneShotSparkleDelay);
        }
    }

    /// <summary>The type's drop points moved onto the nails of the shape the customer has now (the table holds them for one shape).</summary>
    internal Vector3[] DropPointsOnTheNails(NailSprinkleReferenceData data)
    {
        var name = _chosenShape ?? _manager?.customerData?.nailShapeRequests.FirstOrDefault()?.nailName;
        return name != null && NailShape.Named(name) is { } shape ? NailSetModel.DropPoints(shape, data.dropPoints.Length) : data.dropPoints;
    }

    // The nail's outward side at each drop point; straight up for points given without a known shape.
    private Vector3[] UpsOnTheNails(NailSprinkleReferenceData data, int count)
    {
        var name = _chosenShape ?? _manager?.customerData?.nailShapeRequests.FirstOrDefault()?.nailName;
        if (name != null && NailShape.Named(name) is { } shape) return Array.ConvertAll(NailSetModel.DropPoses(shape, count), pose => pose.Up);
        return Enumerable.Repeat(Vector3.UnitY, count).ToArray();
    }

    private Transform? DropSpace => dropPointsSpace != null ? dropPointsSpace : _manager?.nailSetSpawnPoint;
}

using Lacquer.Engine.Core;
using Lacquer.Game.Core;

namespace Lacquer.Game.Interaction;

/// <summary>Keeps a usable tool inside a rectangle of the table plane, after every other update of the frame; for good no more once the level is over.</summary>
public sealed class ToolScreenConstraints : Component
{
    public float clampXLeft, clampXRight, clampZUp, clampZDown;
    public bool x, z;
    public bool shouldStop;

    private InteractableEntity? _entity;
    private GameManager? _manager;

    protected override void Awake() => _entity = GetComponent<InteractableEntity>();

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager != null) _manager.OnGameFinish += StopForGood;
    }

    protected override void OnDisable()
    {
        if (_manager != null) _manager.OnGameFinish -= StopForGood;
        _manager = null;
    }

    protected override void LateUpdate()
    {
        // A tool flying in or out is not held on the table.
        if (shouldStop || _entity is { IsInteractable: false }) return;
        var position = Transform.Position;
        if (x) position.X = Math.Clamp(position.X, MathF.Min(clampXLeft, clampXRight), MathF.Max(clampXLeft, clampXRight));
        if (z) position.Z = Math.Clamp(position.Z, MathF.Min(clampZDown, clampZUp), MathF.Max(clampZDown, clampZUp));
        Transform.Position = position;
    }

    private void StopForGood() => shouldStop = true;
}

using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.NailArt;

/// <summary>
/// Brings the stencils of the level's design onto the nails one after another once the base coat is confirmed,
/// and peels each off when its done button is pressed. Stencil positions are kept in the nail anchor's space, so
/// they land on the hand wherever the customer sits.
/// </summary>
public sealed class NailStencilsManager : SceneSingleton<NailStencilsManager>
{
    public const float NextStencilDelay = 2f;

    /// <summary>How much higher each later stencil rests than the one before.</summary>
    public const float StencilRise = 0.1f;

    public StencilDatabase stencilDatabase = new();
    public int currentStencilIndexNo;
    public Transform? spawnPoint;
    public GameObject? currentStencil;
    public Vector3 stencilTargetPosition;
    public ColorID currentStencilTargetColor;

    private StencilDesignDataPerLevel? _design;
    private GameManager? _manager;
    private int _completions;

    /// <summary>The design of the level being played, or null.</summary>
    public StencilDesignDataPerLevel? CurrentDesign => _design;

    public int GetCurrentStencilNo() => currentStencilIndexNo + 1;

    public int GetTotalStencils() => _design?.stencilsCompleteDesign.Length ?? 0;

    public ColorID GetCurrentStencilColorId() => currentStencilTargetColor;

    /// <summary>How many stencils have been peeled off in this level.</summary>
    public int CompletedStencils => _completions;

    protected override void OnEnable()
    {
        _manager = GameManager.InstanceIfAny;
        if (_manager == null) return;
        _manager.OnGameStarted += RememberDesign;
        _manager.OnBasePaintCompleted += BringFirstStencil;
        _manager.OnStencilCompleted += MoveOutSideScreenAfterPeelingOff;
    }

    protected override void OnDisable()
    {
        if (_manager != null)
        {
            _manager.OnGameStarted -= RememberDesign;
            _manager.OnBasePaintCompleted -= BringFirstStencil;
            _manager.OnStencilCompleted -= MoveOutSideScreenAfterPeelingOff;
        }
        _manager = null;
    }

    private void RememberDesign(CustomerData customer)
    {
        CancelInvoke(nameof(BringNextStencil));
        currentStencil = null;
        currentStencilIndexNo = 0;
        _completions = 0;
        _design = customer.isNailArtLevel ? stencilDatabase.Find(customer.stencilDesign) : null;
        if (customer.isNailArtLevel && (_design == null || _design.stencilsCompleteDesign.Length == 0))
            Log.Error($"nail-art design \"{customer.stencilDesign}\" is unknown or has no stencils");
        if (_manager != null) _manager.StencilBaseColorId = _design?.baseColorId;
    }

    public void BringFirstStencil()
    {
        if (_design == null || _design.stencilsCompleteDesign.Length == 0) return;
        currentStencilIndexNo = 0;
        var movement = Spawn(_design.stencilsCompleteDesign[0]);
        if (movement == null) return;
        stencilTargetPosition = movement.firstStencilPosition;
        movement.StartMovingTowardsNail(WorldTarget(), Anchor);
    }

    /// <summary>The done button of a stencil: the next one comes in a moment, this one peels off.</summary>
    public void MoveOutSideScreenAfterPeelingOff(int finishedStencil)
    {
        // One press peels one stencil; a second report for a stencil already peeling changes nothing.
        var movement = currentStencil != null ? currentStencil.GetComponent<StencilMovementSystem>() : null;
        if (movement == null || movement.IsPeeling) return;
        _completions++;
        Invoke(BringNextStencil, NextStencilDelay, nameof(BringNextStencil));
        movement.PeelOffAndGoAway(spawnPoint != null ? spawnPoint.Position : Vector3.Zero);
    }

    public void BringNextStencil()
    {
        if (_design == null) return;
        currentStencilIndexNo++;
        if (currentStencilIndexNo >= _design.stencilsCompleteDesign.Length) return;
        var movement = Spawn(_design.stencilsCompleteDesign[currentStencilIndexNo]);
        if (movement == null) return;
        stencilTargetPosition += new Vector3(0f, StencilRise, 0f);
        movement.StartMovingTowardsNail(WorldTarget(), Anchor);
    }

    private StencilMovementSystem? Spawn(Stencil stencil)
    {
        currentStencilTargetColor = stencil.colorId;
        if (stencil.stencilParent == null)
        {
            Log.Error($"stencil {currentStencilIndexNo + 1} of \"{_design?.designName}\" has no template");
            currentStencil = null;
            return null;
        }
        var at = spawnPoint != null ? spawnPoint.Position : Vector3.Zero;
        currentStencil = World.Instantiate(stencil.stencilParent, at, Anchor?.Rotation ?? Quaternion.Identity);
        // Sized like the nail set it covers.
        if (Anchor != null) currentStencil.Transform.LocalScale = Anchor.LossyScale;
        return currentStencil.GetComponent<StencilMovementSystem>();
    }

    private Transform? Anchor => _manager?.nailSetSpawnPoint;

    private Vector3 WorldTarget() => Anchor != null ? Vector3.Transform(stencilTargetPosition, Anchor.LocalToWorld) : stencilTargetPosition;
}

using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;

namespace Lacquer.Game.Core;

// Loading a level: the customer record, the customer model and the nail set.
public sealed partial class GameManager
{
    public const float ToolDestroyDelay = 1f;
    public const float CustomerDestroyDelay = 5f;
    public const float DecorationDestroyDelay = 1f;
    public const float RushHourStartDelay = 1.2f;
    public const float VipArrivalDelay = 1.5f;

    /// <summary>Loads the level named by the stored level record and spawns its customer.</summary>
    public void LoadDataFromGameAsset()
    {
        levelStatus.LoadData(World.Preferences);
        currentCustomerNo = levelStatus.gameGlobalSetting.CurrentLevel;
        CalculateSalesDay();
        ClearPreviousLevel();

        customerData = LevelGenerationSystem.Instance.GetCustomerData(currentCustomerNo);
        if (customerData.isRushHourLevel)
        {
            if (HasRushHourQueue) Invoke(FireRushHourStarted, RushHourStartDelay);
            else PassOverRushHour();
            return;
        }

        AssignPreviewNailShape();
        AssignPreviewNailPolishColor();
        var hub = UiManager.Instance;
        hub.RaiseOnLevelStarted(currentCustomerNo);
        if (customerData.customerTemplate == null)
        {
            Log.Error($"level {currentCustomerNo} has no customer model; the level is not loaded");
            customerData = null;
            return;
        }
        var spawnAt = customerSpawnPoint != null ? customerSpawnPoint.Position : Vector3.Zero;
        customerModelSpawned = World.Instantiate(customerData.customerTemplate, spawnAt, Quaternion.Identity);
        if (customerData.IsVip) _vipArrival = StartRoutine(AnnounceVipCustomer());
        hub.RaiseOnTotalActivitiesReceivedFromCustomer(customerData.CustomerToolRequests);
        SpawnNailSet();
        RaiseOnGameStarted(customerData);
        NailSet?.CheckIfAnythingToDoForFirstTimeInNailSet(customerData.CustomerToolRequests);
    }

    /// <summary>Is the current level a rush-hour level.</summary>
    public bool CheckIfRushHourLevel() => customerData?.levelType == GameEnums.LevelType.RushHour;

    /// <summary>Back to level 1, saved.</summary>
    public void ResetLevels() => levelStatus.ResetSetting();

    /// <summary>The painted preview of the shape named <paramref name="identifier"/>, or null.</summary>
    public string? GetPaintedSprite(string identifier) => LevelGenerationSystem.Instance.GetPaintedSprite(identifier);

    private Routine? _vipArrival;

    /// <summary>Set by a rush-hour queue; without one a rush-hour level is passed over as played.</summary>
    public bool HasRushHourQueue { get; set; }

    private void FireRushHourStarted() => RaiseOnRushHourStarted();

    // With no queue of customers to serve, its PLAY button would start a level with nothing to do and wait for ever.
    private void PassOverRushHour()
    {
        Log.Warning($"rush hour is not built yet: level {currentCustomerNo} is passed over");
        if (TryHandOnLevel("rush hour")) CheckIfSaleDayComplete();
    }

    private IEnumerator AnnounceVipCustomer()
    {
        yield return Wait.Seconds(VipArrivalDelay);
        UiManager.Instance.RaiseOnVipCustomerArrived();
    }

    /// <summary>
    /// Schedules the previous level's objects for destruction and forgets them. The objects are captured now:
    /// the fields already name the new level's objects when the delayed destruction runs.
    /// </summary>
    private void ClearPreviousLevel()
    {
        // Nothing of the previous level may still fire into this one.
        CancelInvoke(nameof(ShowCompleteUI));
        CancelInvoke(nameof(ShowDecorationUI));
        CancelInvoke(nameof(ShowSprinklesUI));
        StopRoutine(_vipArrival);
        World.Destroy(customerToolRequest, ToolDestroyDelay);
        World.Destroy(previousTool, ToolDestroyDelay);
        World.Destroy(customerModelSpawned, CustomerDestroyDelay);
        World.Destroy(nailDecorationSpawned, DecorationDestroyDelay);
        customerToolRequest = null;
        previousTool = null;
        customerModelSpawned = null;
        nailDecorationSpawned = null;
        nailSetSpawned = null;
        nailSetSpawnPoint = null;
        _toolInteractAbleEntity = null;
        _customerRequestIndex = 0;
        _isCameraFocused = false;
        _levelFinishing = false;
        _offerOpen = false;
    }

    private void SpawnNailSet()
    {
        nailSetSpawnPoint = customerModelSpawned?.GetComponentInChildren<NailSpawnPoint>(includeInactive: true)?.Transform;
        if (nailSetSpawnPoint == null)
        {
            Log.Error($"the customer model of level {currentCustomerNo} has no nail spawn point; no nail set");
            return;
        }
        if (customerData?.nailSetTemplate == null)
        {
            Log.Error($"level {currentCustomerNo} has no nail set template; no nail set");
            return;
        }
        nailSetSpawned = SpawnAtAnchor(customerData.nailSetTemplate);
    }

    private GameObject SpawnAtAnchor(GameObject template)
    {
        var spawned = World.Instantiate(template, nailSetSpawnPoint);
        spawned.Transform.LocalPosition = Vector3.Zero;
        spawned.Transform.LocalRotation = Quaternion.Identity;
        return spawned;
    }
}

using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Timing;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;

namespace Lacquer.Game.Core.Level;

/// <summary>
/// Loads the level the stored level record names: clears the previous level, spawns the customer model and the
/// nail set and announces the level; a rush-hour level goes to <see cref="LoadRushHourLevel"/> instead.
/// </summary>
public sealed class LevelLoader
{
    public const float ToolDestroyDelay = 1f;
    public const float CustomerDestroyDelay = 5f;
    public const float DecorationDestroyDelay = 1f;
    public const float RushHourStartDelay = 1.2f;
    public const float VipArrivalDelay = 1.5f;

    private readonly GameManager _level;
    private Routine? _vipArrival;

    public LevelLoader(GameManager level) => _level = level;

    public Transform? CustomerSpawnPoint { get; set; }

    public GameObject? CustomerModel { get; set; }

    public GameObject? NailSet { get; set; }

    /// <summary>The anchor in the customer model that holds the nail set.</summary>
    public Transform? NailSetSpawnPoint { get; set; }

    /// <summary>Loads the level named by the stored level record and spawns its customer.</summary>
    public void Load()
    {
        var level = _level;
        level.levelStatus.LoadData(level.World.Preferences);
        level.currentCustomerNo = level.levelStatus.gameGlobalSetting.CurrentLevel;
        level.SalesDays.Calculate(level.currentCustomerNo);
        ClearPreviousLevel();

        var customer = LevelGenerationSystem.Instance.GetCustomerData(level.currentCustomerNo);
        level.customerData = customer;
        if (customer.isRushHourLevel)
        {
            LoadRushHourLevel();
            return;
        }

        level.Previews.AssignShape();
        level.Previews.AssignColor();
        var hub = UiManager.Instance;
        hub.RaiseOnLevelStarted(level.currentCustomerNo);
        if (customer.customerTemplate == null)
        {
            Log.Error($"level {level.currentCustomerNo} has no customer model; the level is not loaded");
            level.customerData = null;
            return;
        }
        var spawnAt = CustomerSpawnPoint != null ? CustomerSpawnPoint.Position : Vector3.Zero;
        CustomerModel = level.World.Instantiate(customer.customerTemplate, spawnAt, Quaternion.Identity);
        if (customer.IsVip) _vipArrival = level.StartRoutine(AnnounceVipCustomer());
        hub.RaiseOnTotalActivitiesReceivedFromCustomer(customer.CustomerToolRequests);
        SpawnNailSet();
        level.RaiseOnGameStarted(customer);
        level.NailSet?.CheckIfAnythingToDoForFirstTimeInNailSet(customer.CustomerToolRequests);
    }

    /// <summary>Replaces the nail set on the anchor with one made from <paramref name="template"/>.</summary>
    public void SwapNailSet(GameObject template)
    {
        if (NailSetSpawnPoint == null) return;
        for (int i = NailSetSpawnPoint.Children.Count - 1; i >= 0; i--) _level.World.Destroy(NailSetSpawnPoint.Children[i].GameObject);
        NailSet = SpawnAtAnchor(template);
    }

    /// <summary>The VIP customer is sent away unserved: her objects go now, so the next load does not schedule them again.</summary>
    public void SendAwayCustomer()
    {
        var world = _level.World;
        world.Destroy(_level.Tools.Tool, ToolDestroyDelay);
        world.Destroy(CustomerModel, CustomerDestroyDelay);
        world.Destroy(_level.Offers.Decoration, DecorationDestroyDelay);
        _level.Tools.Forget();
        CustomerModel = null;
        _level.Offers.Decoration = null;
        NailSet = null;
        _level.StopRoutine(_vipArrival);
    }

    // The rush-hour queue takes the level over 1.2 s after loading; it announces neither the level nor the customer.
    private void LoadRushHourLevel() => _level.Invoke(_level.RaiseOnRushHourStarted, RushHourStartDelay);

    private IEnumerator AnnounceVipCustomer()
    {
        yield return Wait.Seconds(VipArrivalDelay);
        UiManager.Instance.RaiseOnVipCustomerArrived();
    }

    /// <summary>
    /// Schedules the previous level's objects for destruction and forgets them. The objects are captured now:
    /// the properties already name the new level's objects when the delayed destruction runs.
    /// </summary>
    private void ClearPreviousLevel()
    {
        // Nothing of the previous level may still fire into this one.
        _level.Activities.Reset();
        _level.StopRoutine(_vipArrival);
        _level.Tools.Clear(ToolDestroyDelay);
        _level.World.Destroy(CustomerModel, CustomerDestroyDelay);
        _level.Offers.Clear(DecorationDestroyDelay);
        CustomerModel = null;
        NailSet = null;
        NailSetSpawnPoint = null;
    }

    private void SpawnNailSet()
    {
        NailSetSpawnPoint = CustomerModel?.GetComponentInChildren<NailSpawnPoint>(includeInactive: true)?.Transform;
        if (NailSetSpawnPoint == null)
        {
            Log.Error($"the customer model of level {_level.currentCustomerNo} has no nail spawn point; no nail set");
            return;
        }
        if (_level.customerData?.nailSetTemplate == null)
        {
            Log.Error($"level {_level.currentCustomerNo} has no nail set template; no nail set");
            return;
        }
        NailSet = SpawnAtAnchor(_level.customerData.nailSetTemplate);
    }

    private GameObject SpawnAtAnchor(GameObject template)
    {
        var spawned = _level.World.Instantiate(template, NailSetSpawnPoint);
        spawned.Transform.LocalPosition = Vector3.Zero;
        spawned.Transform.LocalRotation = Quaternion.Identity;
        return spawned;
    }
}

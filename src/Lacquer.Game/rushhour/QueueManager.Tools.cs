using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Tweening;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Economy;

namespace Lacquer.Game.RushHour;

// The tool cart: which tools are out, handing a tool to a customer and bringing it back.
public sealed partial class QueueManager
{
    public const float ToolFlightSeconds = 1f;
    public const float ToolWorkScale = 3f;
    public const float ToolRestScale = 2f;
    public const string ToolBusyMessage = "Tool is busy";

    /// <summary>The first cart tool for <paramref name="type"/>, or null.</summary>
    public ToolEffectData? GetEffectData(ActivityType type)
    {
        foreach (var tool in toolsEffectData) if (tool.activityType == type) return tool;
        return null;
    }

    /// <summary>Whether some seated customer's current order is this treatment.</summary>
    public bool IsWanted(ActivityType type)
    {
        foreach (var tool in currentActiveToolsOnScreen) if (tool.currentActivityType == type) return true;
        return false;
    }

    /// <summary>The bubble hand-out: the customer's own order gets its tool, unless the tool is out with someone else.</summary>
    public void GiveToolToCustomer(CustomerOrder order)
    {
        var wanted = order?.GetCurrentOrder();
        if (order == null || wanted == null || order.toolInProgress != null) return;
        if (FreeToolFor(wanted.currentActivityType) is { } tool) HandOut(tool, order, tool.toolEffect?.Transform.Position ?? tool.initialPos);
    }

    /// <summary>The tray hand-out: the first seated customer (in arrival order) whose current order is this treatment.</summary>
    public void CheckWhichCustomerNeedsTool(ActivityType type)
    {
        if (!IsRunning || FreeToolFor(type) is not { } tool) return;
        foreach (var entry in CurrentActiveCustomers)
        {
            var order = entry.customerOnSeat?.GetComponent<CustomerOrder>();
            if (order == null || order.isWaiting || order.toolInProgress != null || order.customerOrderUi is { shouldCollectCoins: true }) continue;
            if (order.GetCurrentOrder()?.currentActivityType != type) continue;
            // The tool leaves from under the finger; its rest place on the cart stays where it is.
            HandOut(tool, order, GetMouseWorldPos());
            return;
        }
    }

    // The cart's tool for a treatment someone seated wants, if it is not out already; otherwise the player is told why not.
    private ToolEffectData? FreeToolFor(ActivityType type)
    {
        var tool = GetEffectData(type);
        if (!IsWanted(type) || tool == null)
        {
            RaiseWrongTool(type);
            return null;
        }
        if (tool.isBusyAnimating)
        {
            _hub?.RaiseOnToolBusyInRushHour(ToolBusyMessage);
            return null;
        }
        return tool;
    }

    private void HandOut(ToolEffectData tool, CustomerOrder order, Vector3 from)
    {
        tool.isBusyAnimating = true;
        if (tool.toolEffect != null)
        {
            tool.toolEffect.Transform.Position = from;
            AnimateTool(tool.toolEffect, order.GetEffectPosition());
        }
        order.StartProcessingOrder();
    }

    /// <summary>Shows the tool and flies it to the hands, growing it as it comes.</summary>
    public void AnimateTool(GameObject tool, Vector3 target)
    {
        tool.SetActive(true);
        tool.Transform.KillTweens();
        tool.Transform.MoveTo(target, ToolFlightSeconds).SetEase(Ease.OutExpo);
        tool.Transform.ScaleTo(ToolWorkScale, ToolFlightSeconds).SetEase(Ease.OutExpo);
    }

    /// <summary>Sends the tool back to its rest place on the cart.</summary>
    public void StopTool(GameObject tool, Vector3 rest)
    {
        tool.Transform.KillTweens();
        tool.Transform.MoveTo(rest, ToolFlightSeconds).SetEase(Ease.InSine);
        tool.Transform.ScaleTo(ToolRestScale, ToolFlightSeconds).SetEase(Ease.InSine);
    }

    /// <summary>A treatment with this tool ended: the tool is free and flies back.</summary>
    public void StopToolAnimation(ActivityType type)
    {
        var tool = GetEffectData(type);
        if (tool == null || !tool.isBusyAnimating) return;
        tool.isBusyAnimating = false;
        if (tool.toolEffect != null) StopTool(tool.toolEffect, tool.initialPos);
    }

    /// <summary>Every tool back to the cart and free.</summary>
    public void HideAllTools()
    {
        foreach (var tool in toolsEffectData)
        {
            tool.isBusyAnimating = false;
            if (tool.toolEffect == null) continue;
            tool.toolEffect.Transform.KillTweens();
            tool.toolEffect.Transform.Position = tool.initialPos;
            tool.toolEffect.Transform.LocalScale = new Vector3(ToolRestScale);
        }
    }

    /// <summary>The world point under the pointer, as deep in front of the camera as the camera is far from the salon's middle.</summary>
    public Vector3 GetMouseWorldPos()
    {
        var view = camera ?? Engine.Rendering.Camera.Main;
        if (view == null) return Vector3.Zero;
        var pointer = World.Pointer.Position;
        return view.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, MathF.Abs(view.Transform.Position.Z)));
    }

    // The cart shows the unlocked tools and every tool the level's customers will ask for, each on its rest place.
    private void ShowTools(CustomerData level)
    {
        toolsTray?.SetActive(true);
        var unlocks = ToolUnlocks ?? ToolUnlockingManager.InstanceIfAny as Core.LevelGen.IToolUnlockQuery ?? Core.LevelGen.EveryToolUnlocked.Instance;
        foreach (var tool in toolsEffectData)
        {
            tool.isBusyAnimating = false;
            if (tool.toolEffect == null) continue;
            tool.toolEffect.Transform.KillTweens();
            tool.toolEffect.Transform.Position = tool.initialPos;
            tool.toolEffect.Transform.LocalScale = new Vector3(ToolRestScale);
            tool.toolEffect.SetActive(unlocks.IsToolUnlocked(tool.identifier) || IsOrderedIn(level, tool.activityType));
        }
        RushHourUi.InstanceIfAny?.ShowTray();
    }

    /// <summary>Whether the tray offers this tool in the running rush hour.</summary>
    public bool IsOffered(ActivityType type) => GetEffectData(type)?.toolEffect is { ActiveSelf: true };

    private static bool IsOrderedIn(CustomerData level, ActivityType type)
    {
        if (level.customCustomers == null) return false;
        foreach (var customer in level.customCustomers.customCustomersData)
            foreach (var order in customer.customCustomersData.customerOrders)
                if (order.customerOrder.currentActivityType == type) return true;
        return false;
    }

    private void RaiseWrongTool(ActivityType type) => _hub?.RaiseOnIncorrectToolUsedInRushHour(GetEffectData(type)?.toolName ?? type.ToString());
}

using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Game.Core.SalesDays;

namespace Lacquer.Game.Upgrades;

// The camera flights, and what follows the day-complete dialogue: the forced sofa upgrade or every item offered.
public sealed partial class EnvironmentUpgradeHandler
{
    public const float OfferDelay = 0.8f;
    public const float ForcedUpgradeOffDelay = 2f;
    public const float IdleAfterFlight = 3f;

    /// <summary>Out to the home pose (showing) or back to where the gameplay camera stands (leaving), field of view alongside.</summary>
    private IEnumerator SwapCamera(bool show)
    {
        if (UpgradeCam == null) yield break;
        var camera = UpgradeCam.Transform;
        StartRoutine(show ? LerpFOV(gameplayCamFOV, upgradeCamFOV) : LerpFOV(upgradeCamFOV, gameplayCamFOV));
        // Leaving starts from wherever the player swiped the camera to.
        if (show) yield return LerpPositionRotation(camera, gameplayCamPos, gameplayCamRot, upgradeCamPos, upgradeCamRot);
        else yield return LerpPositionRotation(camera, camera.Position, camera.Rotation, gameplayCamPos, gameplayCamRot);
        yield return null;
    }

    private IEnumerator LerpPositionRotation(Transform target, Vector3 p0, Quaternion r0, Vector3 p1, Quaternion r1)
    {
        target.SetPositionAndRotation(p0, r0);
        float elapsed = 0f;
        while (elapsed < FlightSeconds)
        {
            elapsed += Time.DeltaTime;
            float t = animationCurve.Evaluate(Math.Min(elapsed, FlightSeconds));
            target.SetPositionAndRotation(Vector3.Lerp(p0, p1, t), Quaternion.Slerp(r0, r1, t));
            yield return null;
        }
        target.SetPositionAndRotation(p1, r1);
    }

    private IEnumerator LerpFOV(float f0, float f1)
    {
        if (UpgradeCamera is not { } camera) yield break;
        float elapsed = 0f;
        camera.FieldOfView = f0;
        while (elapsed < FlightSeconds)
        {
            elapsed += Time.DeltaTime;
            camera.FieldOfView = MathUtil.Lerp(f0, f1, animationCurve.Evaluate(Math.Min(elapsed, FlightSeconds)));
            yield return null;
        }
        camera.FieldOfView = f1;
    }

    /// <summary>Hides the exits and the offers and flies to an item's viewing pose.</summary>
    public IEnumerator MoveCamCloseToUpgradable(Transform pose)
    {
        UpgradePanel?.HideExitButtons();
        updateCamController?.SetIsAnimating(true);
        if (UpgradeCam == null) yield break;
        var camera = UpgradeCam.Transform;
        beforeUpgradeRotation = camera.Rotation;
        foreach (var item in UpgradableItems) item.ToggleUI(false);
        if (IsThreeButton) UpgradePanel?.HideUpgradeButtons();
        if (isForcedUpgradeOn) UpgradePanel?.ToggleClickPointer(false);
        yield return LerpPositionRotation(camera, camera.Position, camera.Rotation, pose.Position, pose.Rotation);
    }

    /// <summary>Flies back to the home pose and gives the offers and the right exit back.</summary>
    public IEnumerator MoveCamAwayFromUpgradable(Transform pose)
    {
        if (UpgradeCam != null) yield return LerpPositionRotation(UpgradeCam.Transform, pose.Position, pose.Rotation, upgradeCamPos, beforeUpgradeRotation);
        updateCamController?.SetIsAnimating(false);
        foreach (var item in UpgradableItems) item.ToggleUI(true);
        if (isForcedUpgradeOn)
        {
            updateCamController?.SetIdleTime(IdleAfterFlight);
            isForcedUpgradeOn = false;
        }
        if (IsThreeButton && threeButtonUpgradeHandler is { } buttons)
        {
            if (CheckAllItemsFullyUpgraded()) UpgradePanel?.OnAllItemsUpgraded();
            UpgradePanel?.ShowUpgradeButtons(buttons.currUpgradableItems);
        }
        UpgradePanel?.ShowExitButton(currSource);
    }

    /// <summary>The day-complete dialogue is open over the salon: the camera stays still until it closes.</summary>
    public void EnableSalesDaySettings() => updateCamController?.SetIsAnimating(true);

    /// <summary>The day-complete dialogue closed: the forced sofa upgrade, or every item and the start-day button.</summary>
    public void OnSalesDayUIOff()
    {
        if (!_awaitingDialogue || !IsActive) return;
        _awaitingDialogue = false;
        if (isForcedUpgradeOn)
        {
            Invoke(EnableSofaUpgradableItem, OfferDelay, nameof(EnableSofaUpgradableItem));
            if (UpgradePanel != null) UpgradePanel.pointerTarget = Sofa?.PriceTag;
            UpgradePanel?.ToggleClickPointer(true);
            UpgradePanel?.ToggleForcedUpgradeUI(true);
        }
        else
        {
            Invoke(EnableUpgradableItems, OfferDelay, nameof(EnableUpgradableItems));
            updateCamController?.SetIsAnimating(false);
            updateCamController?.SetIdleTime(IdleAfterFlight);
            UpgradePanel?.ShowExitButton(UpgradeSources.SaleDayComplete);
        }
        if (IsThreeButton && threeButtonUpgradeHandler is { } buttons) UpgradePanel?.ShowUpgradeButtons(buttons.currUpgradableItems);
    }

    /// <summary>Only the sofa is offered, while coins still pay for it; otherwise the forced upgrade is dropped.</summary>
    public void EnableSofaUpgradableItem()
    {
        if (!IsActive) return;
        if (Sofa is { } sofa && sofa.IsUpgradable && sofa.IsPayable())
        {
            sofa.ActivateUpgradeMode(true);
            return;
        }
        isForcedUpgradeOn = false;
        updateCamController?.SetIsAnimating(false);
        OnForcedUpgradeOff();
    }

    public void EnableUpgradableItems()
    {
        if (IsActive) ToggleUpgradableItems(true);
    }

    /// <summary>The forced upgrade is over: every item is offered and the start-day button shows.</summary>
    public void OnForcedUpgradeOff()
    {
        UpgradePanel?.ToggleForcedUpgradeUI(false);
        if (IsActive) ToggleUpgradableItems(true);
    }
}

/*
 * Switches the icons of one customer slot between its looks by toggling which objects are active.
 * Reset brings back the plain customer, and the Show methods then change that look, so
 * SalesDayGroup resets a slot before filling it. Icons left null are skipped.
 */
using Lacquer.Engine.Core;

namespace Lacquer.Game.Ui.SalesDay;

/// <summary>One customer slot of a sales-day strip; the slot itself is the customer icon's parent.</summary>
[Serializable]
public sealed class SaleDayUi
{
    public GameObject? selectedUi;
    public GameObject? tickUi;
    public GameObject? customerUi;
    public GameObject? crownUi;
    public GameObject? unlockItemUi;
    public GameObject? shineUi;
    public GameObject? nailArtUi;
    public GameObject? rushHourUi;

    /// <summary>
    /// Null without a customer icon, in which case SetScale does nothing.
    /// </summary>
    public Transform? Slot => customerUi?.Transform.Parent;

    public void Reset()
    {
        tickUi?.SetActive(false);
        crownUi?.SetActive(false);
        selectedUi?.SetActive(false);
        shineUi?.SetActive(false);
        unlockItemUi?.SetActive(false);
        customerUi?.SetActive(true);
    }

    public void SetScale(float scale)
    {
        if (Slot is { } slot) slot.LocalScale = new System.Numerics.Vector3(scale);
    }

    public void ShowServed()
    {
        tickUi?.SetActive(true);
        customerUi?.SetActive(false);
        nailArtUi?.SetActive(false);
        rushHourUi?.SetActive(false);
        // Undoes the enlargement from when this customer was the current one; Reset leaves the
        // scale alone.
        SetScale(1f);
    }

    /// <summary>
    /// Leaves other special icons as they are, so the caller hides the crown before passing the
    /// unlock icon.
    /// </summary>
    public void ShowSpecial(GameObject? icon)
    {
        icon?.SetActive(true);
        shineUi?.SetActive(true);
        customerUi?.SetActive(false);
        nailArtUi?.SetActive(false);
        rushHourUi?.SetActive(false);
    }

    /// <summary>
    /// Called after ShowSpecial when both apply, hence it takes down the crown and shine again.
    /// </summary>
    public void ShowRushHour()
    {
        crownUi?.SetActive(false);
        customerUi?.SetActive(false);
        shineUi?.SetActive(false);
        nailArtUi?.SetActive(false);
        rushHourUi?.SetActive(true);
    }
}

using System.Globalization;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Ads;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Economy;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Upgrades;

/// <summary>One look of an item: its price, whether a video buys it instead, and what shows in the salon.</summary>
public sealed class UpgradeInfo
{
    /// <summary>Authored, and rewritten while upgrade mode runs; never stored.</summary>
    public bool IsUnlockedByRewarded { get; set; }
    public int Price { get; set; }
    public GameObject? UpgradedItemObject { get; set; }
    public GameObject? TwinObject { get; set; }
}

/// <summary>
/// A piece of the salon's furniture or decoration with ordered stages. Its level (1 to the stage count) is stored
/// under its <see cref="Name"/>; stage level−1 is what the salon shows. A stored level outside that range makes
/// the item inert: it is never offered and never upgraded. A tap on the item itself in upgrade mode acts as a
/// tap on its tag.
/// </summary>
public sealed partial class UpgradableItem : Component, IRewardedUpgrade, IClickable
{
    /// <summary>The item's identity and stored key (the object's own name may differ).</summary>
    public new string Name { get; set; } = "";
    public string LocalizationKey { get; set; } = "";
    public UpgradeButton? upgradeButton;
    public PriceTag? PriceTag { get; set; }
    public Color titleColor = Color.White;
    public List<UpgradeInfo> UpgradeStages { get; } = new();
    public bool hasTwinObject;
    public bool IsUpgradeModeActive { get; set; }
    public bool playParticles = true;
    public bool StartsWithNoObject { get; set; }
    public bool isEnablingThroughPriceTag;
    public bool isWaitingForUpgrade;
    public RectTransform? overlayCanvasRect;
    public Transform? camUpgradePos;

    /// <summary>Where the tag floats: the item's anchor, or the item itself.</summary>
    public Transform? tagAnchor;

    string IRewardedUpgrade.Name => Name;

    private EnvironmentUpgradeHandler? Handler => EnvironmentUpgradeHandler.InstanceIfAny;

    private bool IsThreeButton => UpgradeVersionController.InstanceIfAny?.IsThreeButton == true;

    public int CurrentLevel
    {
        get => World.Preferences.GetInt(Name, 1);
        set => World.Preferences.Store(Name, value);
    }

    /// <summary>A level outside 1..stage count (a table that shrank, a broken save): the item takes no part.</summary>
    public bool IsInert => CurrentLevel < 1 || CurrentLevel > UpgradeStages.Count;

    public bool CheckFullyUpgraded() => CurrentLevel == UpgradeStages.Count;

    /// <summary>Offered in upgrade mode: not inert and not at its last stage.</summary>
    public bool IsUpgradable => !IsInert && !CheckFullyUpgraded();

    private UpgradeInfo NextStage => UpgradeStages[CurrentLevel];

    public int GetNextUpgradePrice() => NextStage.Price;

    public bool IfNextUpgradeIsRV() => NextStage.IsUnlockedByRewarded;

    public void SetNextUpgradeRV(bool rewarded) => NextStage.IsUnlockedByRewarded = rewarded;

    public bool IfLastUpgradeWasRV() => UpgradeStages[CurrentLevel - 1].IsUnlockedByRewarded;

    private EconomyManager? _economy;

    protected override void Start()
    {
        if (Handler is { } handler) handler.OnItemUpgraded += ItemUpgraded;
        _economy = EconomyManager.InstanceIfAny;
        if (_economy != null) _economy.OnCoinsChanged += CoinsChanged;
    }

    protected override void OnDestroy()
    {
        if (Handler is { } handler)
        {
            handler.OnItemUpgraded -= ItemUpgraded;
            handler.OnUpgradeUnlocked -= FinishedRewardedVideo;
        }
        if (_economy != null) _economy.OnCoinsChanged -= CoinsChanged;
    }

    // A shown tag follows the coins: a price becomes a video badge when they no longer reach it, and back.
    private void CoinsChanged(int coins)
    {
        if (IsUpgradeModeActive && !IsThreeButton && PriceTag is { GameObject.ActiveSelf: true } && !isWaitingForUpgrade) InitializePriceTagInformation();
    }

    protected override void LateUpdate()
    {
        if (IsThreeButton || PriceTag == null || overlayCanvasRect == null || !PriceTag.GameObject.ActiveSelf) return;
        if (Handler?.UpgradeCamera is { } camera)
            PriceTag.SetScreenPosition(overlayCanvasRect, camera, (tagAnchor ?? Transform).Position);
    }

    /// <summary>Any item was upgraded (coins may have changed): refresh the tag and the stage on show.</summary>
    public void ItemUpgraded(UpgradableItem item)
    {
        InitializePriceTagInformation();
        EnableObjectDependingOnCurrentLevel();
    }

    public void EnableObjectDependingOnCurrentLevel()
    {
        if (IsInert) return;
        int shown = CurrentLevel - 1;
        bool placeholderOnly = StartsWithNoObject && CurrentLevel == 1;
        bool offered = IsUpgradeModeActive && !IsThreeButton;
        for (int i = 0; i < UpgradeStages.Count; i++)
        {
            var stage = UpgradeStages[i];
            if (!offered && placeholderOnly) continue;
            stage.UpgradedItemObject?.SetActive(i == shown);
            if (hasTwinObject && !placeholderOnly) stage.TwinObject?.SetActive(i == shown);
        }
        if (isEnablingThroughPriceTag && UpgradeStages[shown].UpgradedItemObject is { } bought)
        {
            bool any = false;
            foreach (var tweener in bought.GetComponentsInChildren<ShowScaleTweener>())
            {
                tweener.TweenScale();
                any = true;
            }
            if (hasTwinObject && UpgradeStages[shown].TwinObject is { } twin)
                foreach (var tweener in twin.GetComponentsInChildren<ShowScaleTweener>()) tweener.TweenScale();
            if (any) isEnablingThroughPriceTag = false;
        }
    }

    public void HideIfRepresentingNoObjectAtLevelOne()
    {
        if (StartsWithNoObject && CurrentLevel == 1) UpgradeStages[0].UpgradedItemObject?.SetActive(false);
    }

    public void ActivateUpgradeMode(bool active)
    {
        if (IsInert) return;
        if (active)
        {
            IsUpgradeModeActive = true;
            if (!IsThreeButton)
            {
                PriceTag?.GameObject.SetActive(true);
                InitializePriceTagInformation();
            }
            EnableObjectDependingOnCurrentLevel();
            return;
        }
        HideIfRepresentingNoObjectAtLevelOne();
        IsUpgradeModeActive = false;
        PriceTag?.GameObject.SetActive(false);
    }

    /// <summary>Shows or hides the tag of an item still offered (not in the three-button variant).</summary>
    public void ToggleUI(bool show)
    {
        if (IsThreeButton || !IsUpgradeModeActive || !IsUpgradable) return;
        PriceTag?.GameObject.SetActive(show);
    }

    public void InitializePriceTagInformation()
    {
        if (IsInert || PriceTag == null) return;
        var level = CurrentLevel.ToString(CultureInfo.InvariantCulture);
        if (CheckFullyUpgraded())
        {
            PriceTag.MarkFullyUpgraded(LocalizationKey, level);
            return;
        }
        bool threeButton = IsThreeButton;
        if (!threeButton) NextStage.IsUnlockedByRewarded = false;
        PriceTag.InitializePriceTag(LocalizationKey, level, NextStage.IsUnlockedByRewarded, NextStage.Price.ToString(CultureInfo.InvariantCulture), PriceTagClicked);
        if (IsPayable() || threeButton) return;
        PriceTag.MarkTooExpensive();
        NextStage.IsUnlockedByRewarded = true;
    }

    /// <summary>Coins can pay the next stage: enough of them, and the sales day has reached the item's level.</summary>
    public bool IsPayable() =>
        IsUpgradable && Coins >= NextStage.Price && (Handler?.CurrentSalesDay() ?? 1) >= CurrentLevel;

    private static int Coins => EconomyManager.InstanceIfAny?.Coins ?? 0;

    /// <summary>Screen pixels a finger may move between press and release for a tap rather than a swipe.</summary>
    public const float TapSlop = 20f;

    private System.Numerics.Vector2? _pressedAt;

    /// <summary>A press on the item in the world; it counts as a tap on the tag only if released without swiping.</summary>
    public void Clicked()
    {
        if (IsUpgradeModeActive && (IsThreeButton ? upgradeButton?.Item == this : PriceTag is { GameObject.ActiveInHierarchy: true }))
            _pressedAt = World.Pointer.Position;
    }

    protected override void Update()
    {
        if (_pressedAt is not { } start) return;
        var pointer = World.Pointer;
        if (System.Numerics.Vector2.Distance(pointer.Position, start) > TapSlop) _pressedAt = null;
        else if (!pointer.IsDown)
        {
            _pressedAt = null;
            PriceTagClicked();
        }
    }
}

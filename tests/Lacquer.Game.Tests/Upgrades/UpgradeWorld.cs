using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.SalesDays;
using Lacquer.Game.Tests.Economy;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.Upgrades;

/// <summary>
/// The salon's models with four upgradable items (the sofa; plants that stand twice; a mirror that starts with no
/// object; a two-stage rug), the upgrade camera, tags, panel and handlers, coins and the local advert network.
/// </summary>
internal sealed class UpgradeWorld : IDisposable
{
    public static readonly UpgradeItemRecord[] Items =
    {
        new("Sofa", "UPGRADE_SOFA", Color.White, false, [new(0, false), new(100, false), new(400, false), new(900, false)]),
        new("Plants", "UPGRADE_PLANTS", Color.White, false, [new(0, false), new(150, false), new(500, true)]),
        new("WallMirror", "UPGRADE_MIRROR", Color.White, true, [new(0, false), new(200, false), new(600, false)]),
        new("Rug", "UPGRADE_RUG", Color.White, false, [new(0, false), new(120, true)]),
    };

    public UpgradeWorld(int coins = 0, int salesDay = 1, Action<GameWorld>? beforeScene = null)
    {
        Game = new EconomyWorld(ads: true, pointer: Pointer, beforeScene: world =>
        {
            world.Preferences.SetInt("coins", coins);
            beforeScene?.Invoke(world);
        }, parts: scene =>
        {
            scene.World.Instantiate(SalonModel.Build(Content.ContentFixture.Labels));
            var gameplay = scene.Create("Main Camera");
            gameplay.Tag = GameConstants.GameTags.MainCamera;
            gameplay.AddComponent<Camera>();
            Controller = UpgradesScenePart.AddTo(scene, Items);
        });
        Handler.CurrentSalesDay = () => SalesDay;
        SalesDay = salesDay;
        Game.RunSeconds(0.1f);
    }

    public EconomyWorld Game { get; }
    public Lacquer.Engine.Input.SimulatedPointer Pointer { get; } = new();
    public GameWorld World => Game.World;
    public UpgradeVersionController Controller { get; private set; } = null!;
    public EnvironmentUpgradeHandler Handler => Controller.environmentUpgradeHandler!;
    public UpgradePanel Panel => Controller.upgradePanel!;
    public int SalesDay { get; set; }
    public int Coins { get => Game.Economy.Coins; set => Game.Economy.Coins = value; }

    public UpgradableItem Item(string name) => Handler.UpgradableItems.Single(i => i.Name == name);

    public int Level(string name) => World.Preferences.GetInt(name, 1);

    public void Run(float seconds) => Game.RunSeconds(seconds);

    /// <summary>In from the main menu's button, with the flight out done.</summary>
    public void EnterFromMenu()
    {
        Controller.ActivateUpgradeMode(true, UpgradeSources.MainMenu);
        Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
    }

    /// <summary>In after a sales day: the flight, then the day-complete dialogue is closed (its tips skipped).</summary>
    public void EnterFromSalesDay()
    {
        Controller.ActivateUpgradeMode(true, UpgradeSources.SaleDayComplete);
        Run(EnvironmentUpgradeHandler.FlightSeconds + 0.3f);
        UiManager.Instance.RaiseHideSalesDayCompleteUI();
        Run(EnvironmentUpgradeHandler.OfferDelay + 0.2f);
    }

    /// <summary>A tap on an item's tag or, in the three-button variant, on the button that shows it.</summary>
    public void Tap(string name)
    {
        var item = Item(name);
        if (Controller.IsThreeButton) Panel.upgradeButtons.Single(b => b.Item == item && b.GameObject.ActiveInHierarchy).GetComponent<Button>()!.Press();
        else item.PriceTag!.PriceTagButton!.Press();
    }

    /// <summary>Runs until the upgrade queue is empty and the camera is home.</summary>
    public void FinishUpgrades() => Assert.True(Game.RunUntil(() => !Handler.IsUpgrading, 30f), "the upgrades never finished");

    public bool Shown(GameObject? button) => button is { ActiveInHierarchy: true };

    public void Dispose() => Game.Dispose();
}

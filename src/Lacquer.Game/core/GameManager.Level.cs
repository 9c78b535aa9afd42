using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Core;

// The level in progress: forwarders to the loader, the activity sequencer, the tool courier, the offer flow and the praise lines.
public sealed partial class GameManager
{
    public const string NailCutterToolName = "NailCutter";
    public const string NailFilerToolName = "NailFiler";
    public const string NailPolishToolName = "NailPolish";
    public const string NailSprinklesToolName = "NailSprinkles";

    public const float ToolMoveDuration = ToolCourier.MoveDuration;
    public const float OfferDelay = OfferFlow.OfferDelay;
    public const float DecorationFlightDuration = OfferFlow.DecorationFlightDuration;
    public const float DecorationPunchDuration = OfferFlow.DecorationPunchDuration;
    public const float ToolDestroyDelay = LevelLoader.ToolDestroyDelay;
    public const float CustomerDestroyDelay = LevelLoader.CustomerDestroyDelay;
    public const float DecorationDestroyDelay = LevelLoader.DecorationDestroyDelay;
    public const float RushHourStartDelay = LevelLoader.RushHourStartDelay;
    public const float VipArrivalDelay = LevelLoader.VipArrivalDelay;
    public const float ReinforcementTextSeconds = ReinforcementLines.TextSeconds;

    public GameObject? customerModelSpawned { get => Loader.CustomerModel; set => Loader.CustomerModel = value; }
    public GameObject? nailSetSpawned { get => Loader.NailSet; set => Loader.NailSet = value; }
    public Transform? nailSetSpawnPoint { get => Loader.NailSetSpawnPoint; set => Loader.NailSetSpawnPoint = value; }
    public Transform? customerSpawnPoint { get => Loader.CustomerSpawnPoint; set => Loader.CustomerSpawnPoint = value; }
    public GameObject? customerToolRequest { get => Tools.Tool; set => Tools.Tool = value; }
    public GameObject? previousTool { get => Tools.PreviousTool; set => Tools.PreviousTool = value; }
    public Transform? toolSpawnPoint { get => Tools.SpawnPoint; set => Tools.SpawnPoint = value; }
    public System.Numerics.Vector3 toolTargetInGamePosition { get => Tools.RestingPosition; set => Tools.RestingPosition = value; }
    public GameObject? nailDecorationSpawned { get => Offers.Decoration; set => Offers.Decoration = value; }
    public NailDecorationDatabase? nailDecorationDatabase { get => Offers.Decorations; set => Offers.Decorations = value; }

    /// <summary>Index of the activity being played.</summary>
    public int CustomerRequestIndex => Activities.Index;

    public bool IsCameraFocused => Tools.IsCameraFocused;

    /// <summary>The activity being played, or null before play and after the last one.</summary>
    public ToolData? CurrentActivity => Activities.Current;

    /// <summary>Loads the level named by the stored level record and spawns its customer.</summary>
    public void LoadDataFromGameAsset() => Loader.Load();

    /// <summary>Is the current level a rush-hour level.</summary>
    public bool CheckIfRushHourLevel() => customerData?.levelType == GameEnums.LevelType.RushHour;

    /// <summary>Back to level 1, saved.</summary>
    public void ResetLevels() => levelStatus.ResetSetting();

    /// <summary>The painted preview of the shape named <paramref name="identifier"/>, or null.</summary>
    public string? GetPaintedSprite(string identifier) => LevelGenerationSystem.Instance.GetPaintedSprite(identifier);

    /// <summary>Play was pressed: starts the first activity.</summary>
    public void StartGameActivity() => Activities.StartFirst();

    public void StartNailArtActivity() => Activities.StartNailArt();

    public void StartSalonActivity() => Activities.StartCurrent();

    public void SelectTheNailShapeModelsOnHands(NailArtData shape) => Activities.ChangeShape(shape);

    public void StartBasePaintingWithTool() => Activities.StartBasePainting();

    public void StartNextActivity() => Activities.FinishCurrent();

    /// <summary>Painting is complete and waits for the done button.</summary>
    public void WaitForActivityToFinishByUser() => UiManager.Instance.RaiseOnActivityCompletedButWait();

    public void CameraHasArrivedToFocus() => Tools.CameraArrived(Activities.FilingGuide);

    public void MakeToolComeInsideScreen() => Tools.ComeIn(Activities.FilingGuide);

    /// <summary>Flies the current tool off the screen; with <paramref name="last"/> the level ends at once, tool or not.</summary>
    public void MakeToolGoOutsideScreen(bool last)
    {
        Tools.GoOut();
        if (last) RaiseOnGameFinish();
    }

    public void ShowDecorationUI() => Offers.ShowDecorationPanel();

    public void ShowSprinklesUI() => Offers.ShowSprinklePanel();

    public void PutDecorationOnNail(NailDecorationData decoration) => Offers.PutDecorationOnNail(decoration);

    public void OnDecorationUiOff() => Offers.Close(UiManager.Instance.RaiseOnDecorationUIHide);

    public void OnSprinklesUiOff() => Offers.Close(UiManager.Instance.RaiseOnSprinklesUIHide);

    internal void ShowCompleteUI()
    {
        Sounds.Play(levelCompleteSound);
        UiManager.Instance.RaiseOnLevelComplete(currentCustomerNo);
    }

    public void PlayPositiveReinforcementOnlySound() => Reinforcements.PlaySound(praise: true);

    public void PlayNegativeReinforcementOnlySound() => Reinforcements.PlaySound(praise: false);

    public void PlayPositiveReinforcementWithText() => Reinforcements.PlayWithText(praise: true);

    /// <summary>Ignored while a scolding line is showing.</summary>
    public void PlayNegativeReinforcementWithText() => Reinforcements.PlayWithText(praise: false);

    public void PlayMenuClickHaptic() => GameHaptics.PlayPattern(menuClickHaptic);

    /// <summary>Progress of the current activity, 0..1, for the panel.</summary>
    public void SetCurrentActivityProgress(float progress) => GamePlayUiPanel?.SetCurrentActivityProgress(progress);

    public void SetTotalRushHourCustomers(int customers)
    {
        if (GamePlayUiPanel is { } panel) panel.RushHourTotalCustomers = customers;
    }

    public void SetTotalRushHourCoins(int coins)
    {
        if (GamePlayUiPanel is { } panel) panel.RushHourTotalCoins = coins;
    }

    public int GetRushHourTotalCustomers() => GamePlayUiPanel?.RushHourTotalCustomers ?? 0;

    public int GetRushHourCoinsEarned() => GamePlayUiPanel?.RushHourCoinsEarned ?? 0;
}

using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Audio;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Game.Tests.Audio;
using Lacquer.Game.Tests.Flow;
using Lacquer.Game.Ui.Gameplay;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Tests.GameplayUi;

/// <summary>What the customer asks for, set by the test.</summary>
internal sealed class TestRequests : IOrderRequests
{
    public NailColorsData? RequestedColor { get; set; }
    public NailShapeData? RequestedShape { get; set; }
    public NailArtDesignInfo? Design { get; set; }
}

/// <summary>
/// A headless level (stand-in customer, nail set and tools) with the real gameplay canvas, the shipped colour
/// catalogue and a sound manager, reloaded once the panel listens so it hears the whole level.
/// </summary>
internal sealed class PanelFlow : IDisposable
{
    public PanelFlow(int level, int paletteMode = 1, int sprinkleUnlockLevel = 999, int recommendColor = 0, int defaultBottleOpen = 0,
        Action<PanelFlow>? beforeLoad = null)
    {
        Flow = new LevelFlow(level, paletteMode, sprinkleUnlockLevel: sprinkleUnlockLevel);
        SoundManager.CreateIn(World.Scenes.Active, SoundWorld.Catalogue);
        var (store, references) = ColorCatalogueTable.Load();
        Store = store;
        Colors = World.Create("ColorDataManager").AddComponent<ColorDataManager>();
        Colors.colorStoreData = store;
        Colors.colorRefData = references;
        Panel = GameplayUiBuilder.Build(World.Scenes.Active);
        Panel.colorStoreDatabase = store;
        Panel.Settings.ColorPanelMode = () => paletteMode;
        Panel.Settings.RecommendColor = () => recommendColor;
        Panel.Settings.DefaultBottleOpen = () => defaultBottleOpen;
        Panel.Requests = Requests;
        Panel.RewardedVideo = Video;
        Flow.Manager.GamePlayUiPanel = Panel;
        beforeLoad?.Invoke(this);
        Flow.Manager.LoadDataFromGameAsset();
        Flow.Host.Step();
    }

    public LevelFlow Flow { get; }
    public GameWorld World => Flow.World;
    public GameManager Manager => Flow.Manager;
    public GamePlayUiPanel Panel { get; }
    public ColorDataManager Colors { get; }
    public ColorStoreData Store { get; }
    public TestRequests Requests { get; } = new();
    public LocalColorRewardedVideo Video { get; } = new();

    public RecordingHaptics Haptics => Flow.Services.Haptics;

    public int ClicksPlayed => ((SilentAudioDevice)AudioSystem.Of(World).Device).CountOf(AudioDeviceEventKind.Started, SoundManager.Instance.buttonClickSound!.Name);

    public int MenuHaptics => Haptics.Calls.Count(c => c.Kind == HapticCallKind.Pattern && c.Pattern == Manager.menuClickHaptic);

    /// <summary>Plays and lets the camera arrive, then runs a little so the widgets settle.</summary>
    public void PlayToHands()
    {
        Flow.Play();
        Flow.RunSeconds(0.2f);
    }

    public void RunSeconds(float seconds) => Flow.RunSeconds(seconds);

    public void Dispose() => Flow.Dispose();
}

using Lacquer.Content;
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;
using Lacquer.Services;

namespace Lacquer.Game.Tests.Flow;

/// <summary>
/// A headless game with the level generation, the game manager and stand-in customers, nail sets and tools,
/// started at a chosen level. Records every level event with the clock time it was raised at.
/// </summary>
internal sealed class LevelFlow : IDisposable
{
    /// <summary>
    /// The high defaults put the decoration minimum at level 100 and the sprinkle unlock at level
    /// 999, so a test of either passes a lower number. The data directory only redirects the tables
    /// and is not passed to the host; null loads the usual ones.
    /// </summary>
    public LevelFlow(int level, int paletteMode = 1, int decorationMinLevel = 100, int sprinkleUnlockLevel = 999, string? dataDirectory = null, int seed = 4242)
    {
        Host = new GameHost(new HostOptions { Seed = seed });
        World.Logger.EchoToStandardError = false;
        Services = GameServices.Install(World);
        Data = GameData.Load(dataDirectory == null ? null : new DataFiles(dataDirectory));
        // Needs Data, whose tables supply the template keys, and must come before the level is
        // loaded.
        RegisterTemplates();

        var generationHolder = World.Create("LevelGenerationSystem");
        // The holder stays inactive until the tables and the progression type are set, so the
        // component does not come alive unconfigured.
        generationHolder.SetActive(false);
        Generation = generationHolder.AddComponent<LevelGenerationSystem>();
        Generation.Configure(Data);
        Generation.ProgressionType = () => 0;
        generationHolder.SetActive(true);

        Panel = World.Create("GamePlayUiPanel").AddComponent<TestPanel>();
        Sounds = World.Create("SoundManager").AddComponent<TestSounds>();
        // The level is written to the preferences before the manager exists, so the manager finds
        // it when it loads.
        GameGlobalSetting.StartAtLevel(World.Preferences, level);

        Manager = GameManager.AddTo(World.Scenes.Active);
        Manager.nailColorsDatabase = new ColorStoreData { nailColorOptions = new[] { new NailColorsData { colorId = ColorID.Gloss_Red } } };
        Manager.activityCompleteSound = Engine.Audio.AudioClip.FromSamples("ding", new float[8], 8000);
        Manager.Settings.ColorPanelMode = () => paletteMode;
        Manager.Settings.DecorationItemsMinLevel = () => decorationMinLevel;
        Manager.ToolUnlocks = new TestUnlocks(new Dictionary<string, int> { [GameManager.NailSprinklesToolName] = sprinkleUnlockLevel });
        Manager.GamePlayUiPanel = Panel;
        Manager.Sounds = Sounds;
        // Subscribing has to come before the first step, because the level start is raised during
        // that step and would be missing from Events.
        Record();
        Host.Step();
    }

    /// <summary>The first level of the shipped old progression that matches.</summary>
    public static int FirstAuthoredLevel(Func<CustomerData, bool> match)
    {
        // A throwaway flow at level 1 is used only to read the sequence. The order of appearance
        // serves as the level number, and First throws when no customer matches.
        using var probe = new LevelFlow(1);
        return probe.Generation.customersSequenceOld.AllCustomersInSequence.First(match).CustomerOrderOfAppearance;
    }

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public GameData Data { get; }
    public GameServices Services { get; }
    public LevelGenerationSystem Generation { get; }
    public GameManager Manager { get; }
    public TestPanel Panel { get; }
    public TestSounds Sounds { get; }
    public UiManager Hub => UiManager.Instance;

    /// <summary>Every event so far as (name, clock seconds).</summary>
    public List<(string Name, double Time)> Events { get; } = new();

    public double Now => World.Time.Elapsed;

    /// <summary>
    /// Null while no tool is out, or when the requested object carries no TestTool.
    /// </summary>
    public TestTool? Tool => Manager.customerToolRequest?.GetComponent<TestTool>();

    /// <summary>
    /// Gives the latest time if the event was raised repeatedly and throws if it never was.
    /// </summary>
    public double TimeOf(string name) => Events.Last(e => e.Name == name).Time;

    /// <summary>
    /// Names must match in full, including a suffix such as the tool name in
    /// "OnActivityStarted:NailFiler".
    /// </summary>
    public int CountOf(string name) => Events.Count(e => e.Name == name);

    public List<string> Names => Events.Select(e => e.Name).ToList();

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Turns seconds into steps at 60 a second plus one spare, so the default 10 seconds allow 601
    /// steps.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f) => Host.RunUntil(condition, (int)(maxSeconds * 60) + 1);

    /// <summary>Presses play and brings the camera to the hands.</summary>
    public void Play()
    {
        // The camera event is raised by hand straight after the button press, so no time passes
        // between the two.
        Hub.RaiseOnPlayLevelButtonPress();
        Manager.RaiseOnCameraFocusedOnHand();
    }

    /// <summary>Finishes the current activity the way a player would need to: shape first for cutting, colour first when the tool waits for it.</summary>
    public void FinishCurrentActivity()
    {
        // Needs a current activity. Without a tool the activity is waiting for a choice: cutting
        // and filing get a shape, anything else a base colour. The "or" belongs to the pattern, so
        // the null check applies to both activity types.
        var activity = Manager.CurrentActivity!;
        if (Manager.customerToolRequest == null && activity.currentActivityType is ActivityType.NailCutting or ActivityType.NailFiling)
            Manager.RaiseOnNailShapeChanged(new NailArtData { Identifier = "Square" });
        else if (Manager.customerToolRequest == null) Manager.RaiseOnBasePaintStarted();
        // The tool may appear only some steps after the choice, so it is polled for up to 10
        // seconds before it is told to finish.
        Assert.True(RunUntil(() => Tool is { IsInteractable: true }), $"the tool of {activity.ToolName} never became usable");
        Tool!.Finish();
    }

    public int Warnings => World.Logger.Entries.Count(e => e.Level >= LogLevel.Warning);

    private void RegisterTemplates()
    {
        var catalogue = TemplateCatalogue.Instance;
        foreach (var key in Data.LevelGeneration.normalCustomersTemplates.Concat(Data.LevelGeneration.vipCustomersTemplates))
            catalogue.Register(key, TestTemplates.Customer(key));
        foreach (var shape in Data.NailShapes) catalogue.Register(shape.NailTemplateKey, TestTemplates.NailSet(shape.NailTemplateKey));
        foreach (var tool in Data.Tools) catalogue.Register(tool.ToolTemplateKey, TestTemplates.Tool(tool.ToolTemplateKey));
        // Decorations need no behaviour here, so a bare object named after the ID is enough.
        foreach (var decoration in Data.Decorations.nailDecorations) catalogue.Register(decoration.decorTemplatePath, GameObject.CreateTemplate(decoration.ID));
    }

    private void Record()
    {
        // The clock is read when the event is raised, so each entry keeps its own time.
        void Add(string name) => Events.Add((name, Now));
        var hub = Hub;
        hub.OnLevelStarted += _ => Add("OnLevelStarted");
        hub.OnTotalActivitiesReceivedFromCustomer += _ => Add("OnTotalActivitiesReceivedFromCustomer");
        hub.OnVipCustomerArrived += () => Add("OnVipCustomerArrived");
        hub.OnActivityStarted += (tool, _) => Add("OnActivityStarted:" + tool.ToolName);
        hub.OnActivityCompleted += tool => Add("OnActivityCompleted:" + tool.ToolName);
        hub.OnAllActivitiesFinished += () => Add("OnAllActivitiesFinished");
        hub.OnDecorationUIShow += () => Add("OnDecorationUIShow");
        hub.OnSprinklesUIShow += () => Add("OnSprinklesUIShow");
        hub.OnDecorationUIHide += () => Add("OnDecorationUIHide");
        hub.OnSprinklesUIHide += () => Add("OnSprinklesUIHide");
        hub.OnLevelComplete += _ => Add("OnLevelComplete");
        hub.OnReinforcementVoiceInitiated += text => Add("OnReinforcementVoiceInitiated:" + text);
        hub.OnPositiveReinforcementRemoved += () => Add("OnPositiveReinforcementRemoved");
        Manager.OnGameStarted += _ => Add("OnGameStarted");
        Manager.OnGameFinish += () => Add("OnGameFinish");
        Manager.OnRushHourStarted += () => Add("OnRushHourStarted");
    }

    public void Dispose() => Host.Dispose();
}

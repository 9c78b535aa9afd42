using System.Numerics;
using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Level;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Painting;

namespace Lacquer.Game.Tests.Flow;

/// <summary>A tool that does its activity when the test says so.</summary>
internal sealed class TestTool : Component, IToolInteraction, IPaintingTool
{
    /// <summary>
    /// True from the start, so a tool counts as usable unless something switches it off.
    /// </summary>
    public bool IsInteractable { get; set; } = true;
    public NailColorsData? Color;

    public void InitialiseColor(NailColorsData color) => Color = color;

    /// <summary>The activity is done.</summary>
    public void Finish() => GameManager.Instance.RaiseOnActivityFinish();
}

/// <summary>A nail set that records what the manager asks of it.</summary>
internal sealed class TestNailSet : Component, ILevelNailSet
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Null until a test sets it, in which case there is no filing point to offer.
    /// </summary>
    public Transform? Guide;

    public Transform? FirstFilingGuidePoint => Guide;

    /// <summary>
    /// Entries join the request and its argument in call order, so three activities give "first:3".
    /// </summary>
    public void CheckIfAnythingToDoForFirstTimeInNailSet(IReadOnlyList<ToolData> activities) => Calls.Add("first:" + activities.Count);
    public void SetNailSetAccordingToNailArtLevel() => Calls.Add("nail-art");
    public void ConfigureNailSetForActivity(ToolData activity, IReadOnlyList<ToolData> activities) => Calls.Add("configure:" + activity.ToolName);
    public void RefreshNailSetAsPerActivities(IReadOnlyList<ToolData> activities) => Calls.Add("refresh");
}

/// <summary>The in-level panel as far as the manager uses it.</summary>
internal sealed class TestPanel : Component, IGameplayPanel
{
    public readonly List<string> Shown = new();
    /// <summary>
    /// Keeps only the latest value, unlike Shown, which keeps the whole sequence.
    /// </summary>
    public float Progress;

    public int RushHourTotalCustomers { get; set; }
    public int RushHourCoinsEarned { get; set; }
    public int RushHourTotalCoins { get; set; }

    public void SetCurrentActivityProgress(float progress) => Progress = progress;
    public void ShowDecorationPanel(NailDecorationData decoration) => Shown.Add("decoration:" + decoration.ID);
    public void ShowSprinkleSelection() => Shown.Add("sprinkles");
}

internal sealed class TestSounds : Component, ILevelSounds
{
    public readonly List<string> Played = new();

    /// <summary>
    /// The prefix tells effects from voices in one list; a null clip is still noted, as a bare
    /// "sfx:".
    /// </summary>
    public void Play(AudioClip? clip) => Played.Add("sfx:" + clip?.Name);
    public void PlayVoiceOver(AudioClip? clip) => Played.Add("voice:" + clip?.Name);
}

/// <summary>Every tool unlocked from level 1 except the ones given.</summary>
internal sealed class TestUnlocks(Dictionary<string, int> unlockLevels) : IToolUnlockQuery
{
    /// <summary>
    /// Does not consult the table, so a tool listed with unlock level 999 still counts as unlocked.
    /// </summary>
    public bool IsToolUnlocked(string toolName) => true;
    public int UnlockLevelOf(string toolName) => unlockLevels.GetValueOrDefault(toolName, 1);
}

internal static class TestTemplates
{
    public static GameObject Customer(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var hand = GameObject.CreateTemplate("Hand");
        hand.Transform.SetParent(root.Transform, false);
        // The hand sits off the root, so a nail set placed at the root instead of the spawn point
        // can be told apart.
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0.5f);
        hand.AddComponent<NailSpawnPoint>();
        return root;
    }

    public static GameObject NailSet(string name)
    {
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<TestNailSet>();
        return root;
    }

    public static GameObject Tool(string name)
    {
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<TestTool>();
        return root;
    }
}

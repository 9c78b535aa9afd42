/*
 * Sets up the world that the nail set tests share: a seeded headless host, the event hub and one
 * equipped square template. Tests call Spawn for a customer's copy, build activity lists with
 * ListOf, drive the set directly or through Hub, and then read the result with Shown and Wears.
 * Disposing the stage disposes its host.
 */
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Activities.NailSets;
using Lacquer.Game.Core;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Tests.NailSets;

/// <summary>A headless world with the event hub and the content's square nail set, equipped as the game equips it.</summary>
internal sealed class NailSetStage : IDisposable
{
    public NailSetStage()
    {
        Host = new GameHost(new HostOptions { Seed = 7 });
        World.Logger.EchoToStandardError = false;
        World.Scenes.Active.Create("UiManager").AddComponent<UiManager>();
        Look = NailSetModel.Build(NailShape.Square, GameContentLabels.Labels);
        // Equipping the template before any Spawn matters, because each customer's set is
        // instantiated from Look.Root.
        NailSetTemplates.Equip(Look);
    }

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public NailSetLook Look { get; }
    public UiManager Hub => UiManager.Instance;

    /// <summary>A customer's copy of the set, started.</summary>
    public NailSet Spawn()
    {
        var set = World.Instantiate(Look.Root).GetComponent<NailSet>()!;
        Host.Step();
        return set;
    }

    /// <summary>
    /// Filing gets its own marking texture and every other type gets the cutting one, even types
    /// that show no marking.
    /// </summary>
    public static ToolData Activity(ActivityType type) => new()
    {
        ToolName = type.ToString(),
        currentActivityType = type,
        TextureToUseForMarking = type == ActivityType.NailFiling ? NailSetTemplates.FilingMarking : NailSetTemplates.CuttingMarking,
    };

    public static List<ToolData> ListOf(params ActivityType[] types) => types.Select(Activity).ToList();

    /// <summary>The layers with at least one shown entry.</summary>
    public static SortedSet<NailLayer> Shown(NailSet set) =>
        new(set.nailSetList.Where(e => e.NailLayerObjectReference!.ActiveSelf).Select(e => e.NailLayer));

    /// <summary>
    /// Inactive children are searched too, so the texture of a hidden layer can be read. A set with
    /// no entry for the layer makes First throw.
    /// </summary>
    public static Texture? Wears(NailSet set, NailLayer layer) =>
        set.nailSetList.First(e => e.NailLayer == layer).NailLayerObjectReference!.GetComponentInChildren<MeshRenderer>(true)!.SharedMaterial.Texture;

    public void Dispose() => Host.Dispose();
}

using Lacquer.Engine.Core;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.Level;

/// <summary>What the game manager asks of the nail set on the customer's hand; the nail set's root component answers.</summary>
public interface ILevelNailSet
{
    /// <summary>Prepares what the first activities of the level need, right after the nail set is spawned.</summary>
    void CheckIfAnythingToDoForFirstTimeInNailSet(IReadOnlyList<ToolData> activities);

    /// <summary>Takes the state of a nail-art level.</summary>
    void SetNailSetAccordingToNailArtLevel();

    /// <summary>Shows the layers <paramref name="activity"/> needs, knowing the whole list.</summary>
    void ConfigureNailSetForActivity(ToolData activity, IReadOnlyList<ToolData> activities);

    /// <summary>Refreshes a newly swapped nail set for the whole activity list.</summary>
    void RefreshNailSetAsPerActivities(IReadOnlyList<ToolData> activities);

    /// <summary>The first point of the filing guide, which the filer lines up with; null when the set has no guide.</summary>
    Transform? FirstFilingGuidePoint { get; }
}

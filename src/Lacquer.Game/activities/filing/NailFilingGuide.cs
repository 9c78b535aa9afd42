using System.Globalization;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Activities.Filing;

/// <summary>The ordered positions the file visits: each rests the file at its position and files along its forward axis.</summary>
public sealed class NailFilingGuide : Component
{
    public List<Transform> GuidePoints { get; set; } = new();

    /// <summary>Takes the children, in order, as the guide points.</summary>
    public void CollectChildrenAsPoints()
    {
        GuidePoints.Clear();
        foreach (var child in Transform.Children) GuidePoints.Add(child);
    }

    /// <summary>Names the points "0", "1", … in order.</summary>
    public void NameGuidePointsByIndex()
    {
        for (int i = 0; i < GuidePoints.Count; i++) GuidePoints[i].GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Activities.Cutting;

/// <summary>
/// The clipper's cutting positions in order. Each point's position is where the clipper stands and its forward axis
/// the way it faces.
/// </summary>
public sealed class NailCuttingGuide : Component
{
    public List<Transform> GuidePoints { get; set; } = new();

    /// <summary>Takes the guide object's children, in order, as the points.</summary>
    public void CollectChildrenAsPoints()
    {
        GuidePoints.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) GuidePoints.Add(Transform.GetChild(i));
    }

    /// <summary>Names each point's object by its index ("0", "1", …).</summary>
    public void NameGuidePointsByIndex()
    {
        for (int i = 0; i < GuidePoints.Count; i++)
            if (GuidePoints[i] != null) GuidePoints[i].GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
    }
}

using Lacquer.Engine.Core;
using Lacquer.Game.Core;

namespace Lacquer.Game.Activities.NailSets;

/// <summary>One layer of a nail set: which layer it is and the object that holds it.</summary>
[Serializable]
public sealed class NailLayerObject
{
    public NailLayer NailLayer { get; set; }
    public GameObject? NailLayerObjectReference { get; set; }
}

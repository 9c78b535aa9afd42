using System.Numerics;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Activities.Filing;

/// <summary>The deepest point the file may reach at one filing position.</summary>
public sealed class GuidePoint : Component
{
    public Vector3 MaximumReachablePoint { get; set; }
}

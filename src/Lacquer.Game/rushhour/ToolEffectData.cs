using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Game.Core;

namespace Lacquer.Game.RushHour;

/// <summary>One tool of the rush-hour cart: its object, the treatment it performs and where it rests.</summary>
public sealed class ToolEffectData
{
    /// <summary>Shown with the wrong-tool message.</summary>
    public string toolName = "";
    /// <summary>The tool's unlock identifier.</summary>
    public string identifier = "";
    public GameObject? toolEffect;
    public ActivityType activityType;
    /// <summary>Rest place on the cart, taken when the rush hour starts.</summary>
    public Vector3 initialPos;
    /// <summary>Out with a customer: it cannot serve another until it is back.</summary>
    public bool isBusyAnimating;
}

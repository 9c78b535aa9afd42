namespace Lacquer.Engine.Tweening;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,

    /// <summary>Play back towards the start value, then forward again (each leg counts as one loop).</summary>
    Yoyo,
}

namespace Lacquer.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set (and is used up when the transition is taken).</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,

    Greater,
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equals,

    NotEqual,
}

/// <summary>One test of a parameter that a transition needs.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

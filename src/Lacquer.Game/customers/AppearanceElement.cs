using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Customers;

/// <summary>A replaceable part of a face model, named like the body part it mirrors; renderers index-parallel to the body part's variants.</summary>
[Serializable]
public sealed class AppearanceElement
{
    public string Name { get; set; } = "";
    public MeshRenderer[] rendererToUpdate = Array.Empty<MeshRenderer>();
}

/// <summary>Trigger parameters of the face models' controller.</summary>
public static class Expression
{
    public const string Happy = "happy";
    public const string Angry = "angry";
    public const string Excited = "excited";
    public const string Upset = "upset";
    public const string Neutral = "neutral";

    /// <summary>The trigger of mood 1 (angry) to 5 (excited); null for any other value.</summary>
    public static string? ForMood(int mood) => mood switch
    {
        1 => Angry,
        2 => Upset,
        3 => Neutral,
        4 => Happy,
        5 => Excited,
        _ => null,
    };
}

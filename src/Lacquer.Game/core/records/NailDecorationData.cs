using System.Numerics;

namespace Lacquer.Game.Core.Records;

/// <summary>One decoration offered after painting.</summary>
public sealed class NailDecorationData
{
    public string ID { get; set; } = "";

    /// <summary>Resource path of the decoration's template, loaded on demand.</summary>
    public string decorTemplatePath = "";
    public string previewSprite = "";

    /// <summary>Where the decoration rests on the nail.</summary>
    public Vector3 nailPos;
}

/// <summary>All decorations, and the point where a decoration is spawned before it flies to the nail.</summary>
public sealed class NailDecorationDatabase
{
    public NailDecorationData[] nailDecorations = Array.Empty<NailDecorationData>();
    public Vector3 spawnPos;
}

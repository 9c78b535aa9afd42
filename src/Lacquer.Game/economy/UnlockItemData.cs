using System.Text.Json.Serialization;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Economy;

/// <summary>One unlockable tool, the level it unlocks at and whether the player owns it; stored under its identifier.</summary>
public sealed class UnlockItemData : UnlockableRecord
{
    public string identifier = "";

    /// <summary>The tool's activity data; authored, never stored.</summary>
    [JsonIgnore]
    public ToolData? tool;

    public int unLockAtLevel;

    public override string Key => identifier;
}

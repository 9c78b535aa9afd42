/*
 * Turns the parsed settings into a GameGlobalSetting whose level record is not yet bound to any
 * preferences; without a gameGlobalSetting child the level is 1.
 */
using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Core.Records;

/// <summary>Reads game_settings.json, the authored level record of a fresh game.</summary>
internal static class GameSettingTable
{
    public const string FileName = "game_settings.json";

    public static GameGlobalSetting FromData(DataNode root)
    {
        var record = root.Child("gameGlobalSetting", required: true);
        int level = record?.Int("currentLevel", 1, min: 1) ?? 1;
        return new GameGlobalSetting { gameGlobalSetting = new GameSettingData { currentLevel = level } };
    }
}

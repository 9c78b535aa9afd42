/*
 * Selects which of its two stored positions ToolStateTargetController gives the tool target.
 */
namespace Lacquer.Game.Interaction;

public enum TargetPositionType
{
    NailActivity = 0,
    HandActivity = 1,
}

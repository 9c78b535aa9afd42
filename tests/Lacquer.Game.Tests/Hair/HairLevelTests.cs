/*
 * Runs the shared care-level bot check with the hair trimmer names.
 */
namespace Lacquer.Game.Tests.Hair;

public class HairLevelTests
{
    [Fact]
    public void TheBotTrimsTheHair() => CareLevels.AssertBotFinishes("HairTrimmer", "HairTrimmer", "NailCutter");
}

/*
 * Has the bot play authored levels, found by their exact tool list, through wiping and buffing.
 */
namespace Lacquer.Game.Tests.Buffing;

public class RubbingLevelTests
{
    [Fact]
    public void TheBotWipesTheOldPolishOffAndPaintsTheLevelToItsEnd() => CareLevels.AssertBotCompletes("NailPolishRemover", "NailPolish");

    [Fact]
    public void TheBotBuffsEveryNail() => CareLevels.AssertBotFinishes("ElectricNailBuffer", "ElectricNailBuffer", "NailPolish");
}

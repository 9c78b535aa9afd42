/*
 * Has the care bot play whole levels to their end, once for filing with cuticle pushing and once
 * with five care activities asked for in one level.
 */
namespace Lacquer.Game.Tests.Filing;

public class FilingLevelTests
{
    [Fact]
    public void TheBotFilesEveryNailAndPushesTheCuticlesToTheLevelsEnd() => CareLevels.AssertBotCompletes("NailFiler", "CuticlePusher");

    [Fact]
    public void EveryCareActivityInOneLevelEndsWithTheRewardScreen()
    {
        int level = CareLevels.Find("NailFiler", "CuticlePusher");
        CareLevels.AssertBotCompletesLevel(level, run => CareLevels.AskFor(run, level,
            "HairTrimmer", "NailFiler", "CuticlePusher", "NailPolishRemover", "ElectricNailBuffer"));
    }
}

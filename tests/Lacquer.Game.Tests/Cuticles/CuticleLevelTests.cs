/*
 * Checks through CareLevels that the bot completes a level of CuticlePusher and NailPolish.
 */
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Cuticles;

public class CuticleLevelTests
{
    [Fact]
    public void TheBotPushesEveryCuticleAndTheLevelCompletes() => CareLevels.AssertBotCompletes("CuticlePusher", "NailPolish");
}

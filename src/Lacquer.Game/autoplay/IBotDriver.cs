using System.Collections;

namespace Lacquer.Game.Autoplay;

/// <summary>
/// A screen or mode the bot can play beyond pressing the buttons that move the game on: the bot asks each driver
/// in <see cref="BotDrivers.All"/> whether it has something to do, in a level and between levels, and plays the
/// first that has.
/// </summary>
internal interface IBotDriver
{
    /// <summary>Whether the driver has something to do now; asked every frame the bot is otherwise idle, so keep it cheap (use <see cref="BotContext.Screen"/>).</summary>
    bool Wants(BotContext bot);

    /// <summary>Plays it: yields null to wait a frame, or nested steps; <see cref="BotContext.Fail"/> when it cannot go on.</summary>
    IEnumerator Play(BotContext bot);
}

/// <summary>The drivers the bot knows, asked in this order.</summary>
internal static class BotDrivers
{
    public static readonly IReadOnlyList<IBotDriver> All = new IBotDriver[]
    {
        new SprinkleDriver(),
        new RushHourDriver(),
        new UpgradeModeDriver(),
    };

    /// <summary>The first driver with something to do, or null.</summary>
    public static IBotDriver? Wanting(BotContext bot)
    {
        foreach (var driver in All)
            if (driver.Wants(bot)) return driver;
        return null;
    }
}

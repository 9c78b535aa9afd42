using System.Globalization;

namespace Lacquer.Game.Economy.Offline;

/// <summary>
/// The time the player was away, from the moment stored when the game last went to the background or quit: UTC
/// ticks as decimal text, so time zones and daylight saving do not move it.
/// </summary>
public static class AwayTime
{
    /// <summary>
    /// Longest absence counted. The offer is a fixed amount whatever the absence, so a clock jumped forward by years
    /// gains no more than an ordinary return; the bound keeps the reported away time sane.
    /// </summary>
    public static readonly TimeSpan Longest = TimeSpan.FromDays(30);

    public static string Encode(DateTime utcNow) => utcNow.ToUniversalTime().Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored moment; null when there is none or it cannot be read (then it is treated as absent).</summary>
    public static DateTime? Decode(string? stored)
    {
        if (string.IsNullOrWhiteSpace(stored)) return null;
        if (!long.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)) return null;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return null;
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    /// <summary>
    /// Time away up to <see cref="Longest"/>; null when nothing usable is stored or the clock now reads earlier than
    /// the stored moment (a clock moved back gives no offer, never a negative time).
    /// </summary>
    public static TimeSpan? Since(string? stored, DateTime utcNow)
    {
        if (Decode(stored) is not { } left) return null;
        var away = utcNow.ToUniversalTime() - left;
        if (away < TimeSpan.Zero) return null;
        return away > Longest ? Longest : away;
    }
}

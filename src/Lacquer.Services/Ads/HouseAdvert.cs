namespace Lacquer.Services.Ads;

/// <summary>A full-screen advert being shown: which one, how long it has run and when the player may close it.</summary>
public sealed class HouseAdvert
{
    public HouseAdvert(AdFormat format, string adUnit, double lengthSeconds, double closeAllowedAfterSeconds, int creative)
    {
        Format = format;
        AdUnit = adUnit;
        LengthSeconds = Math.Max(0, lengthSeconds);
        CloseAllowedAfterSeconds = Math.Max(0, closeAllowedAfterSeconds);
        Creative = creative;
    }

    public AdFormat Format { get; }
    public string AdUnit { get; }
    public double LengthSeconds { get; }
    public double CloseAllowedAfterSeconds { get; }

    /// <summary>Which of the game's own features the card advertises (any number; the game picks by it).</summary>
    public int Creative { get; }

    /// <summary>Real seconds the advert has been on screen.</summary>
    public double Elapsed { get; internal set; }

    public double RemainingSeconds => Math.Max(0, LengthSeconds - Elapsed);

    public bool IsComplete => Elapsed >= LengthSeconds;

    /// <summary>The close button may show: always once complete, earlier after the allowed wait.</summary>
    public bool CanClose => IsComplete || Elapsed >= CloseAllowedAfterSeconds;
}

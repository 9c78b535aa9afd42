namespace Lacquer.Game.Scenes;

/// <summary>How one run of the game starts; the desktop fills it from its command line, tests directly.</summary>
public sealed record GameOptions
{
    /// <summary>Start at this level (from 1): the level record is written before the gameplay scene loads.</summary>
    public int? StartLevel { get; init; }

    /// <summary>The remote-settings file to deliver, taken as given; when null the data folder's "remote-config.json" is used if present.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>Real seconds after start-up at which the remote settings arrive, as a server's answer would.</summary>
    public double RemoteConfigDelaySeconds { get; init; } = 1.0;

    /// <summary>Wipe every saved preference before anything reads them.</summary>
    public bool Reset { get; init; }

    /// <summary>Privacy-consent rules apply to this player: the first launch asks before the game loads, and settings offer the privacy screens.</summary>
    public bool AskPrivacyConsent { get; init; }
}

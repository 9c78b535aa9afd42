namespace Lacquer.Game.Ads;

/// <summary>The gift box a rewarded video is being watched for: its type and the level it was offered at.</summary>
public sealed record GiftBoxClaim(string Type, int LevelNumber);

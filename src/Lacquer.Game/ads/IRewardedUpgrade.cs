namespace Lacquer.Game.Ads;

/// <summary>A salon item that a rewarded video can upgrade.</summary>
public interface IRewardedUpgrade
{
    string Name { get; }
}

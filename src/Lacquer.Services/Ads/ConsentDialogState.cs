namespace Lacquer.Services.Ads;

/// <summary>Whether the player's region asks for advert consent, as the network reports it on start-up.</summary>
public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}

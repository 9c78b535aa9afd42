namespace Lacquer.Services.Ads;

/// <summary>What the network reports once it has started.</summary>
public sealed record AdSdkConfiguration(ConsentDialogState ConsentDialogState);

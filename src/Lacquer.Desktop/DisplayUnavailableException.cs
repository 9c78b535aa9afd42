namespace Lacquer.Desktop;

/// <summary>No window can be opened: the message says why and how to run under a virtual display.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);

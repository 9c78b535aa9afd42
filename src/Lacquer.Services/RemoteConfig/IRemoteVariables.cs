namespace Lacquer.Services.RemoteConfig;

/// <summary>
/// The remote variable service: a string per key once the service has initialised; "" for a key it does not know
/// or before then. <see cref="OnInitialized"/> is raised once, on the game thread.
/// </summary>
public interface IRemoteVariables
{
    bool IsInitialized { get; }

    event Action? OnInitialized;

    string GetString(string key);
}

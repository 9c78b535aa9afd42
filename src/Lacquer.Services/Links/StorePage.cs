namespace Lacquer.Services.Links;

/// <summary>Names of the configured links.</summary>
public static class LinkNames
{
    public const string SocialNetwork = "socialNetwork";
    public const string PhotoSharing = "photoSharing";
    public const string VideoChannel = "videoChannel";
    public const string Microblog = "microblog";
    public const string Website = "website";
}

/// <summary>The app's store page and the publisher's links, with their addresses taken from the settings.</summary>
public sealed class StorePage
{
    private readonly ServiceSettings _settings;
    private readonly IUrlOpener _opener;
    private readonly Action<string>? _onError;

    public StorePage(ServiceSettings settings, IUrlOpener opener, Action<string>? onError = null)
    {
        _settings = settings;
        _opener = opener;
        _onError = onError;
    }

    /// <summary>The store's app-page prefix followed by the app's identifier (escaped).</summary>
    public string StoreAddress => _settings.StorePagePrefix + Uri.EscapeDataString(_settings.AppIdentifier);

    public bool OpenStorePage()
    {
        if (_settings.StorePagePrefix.Length == 0 || _settings.AppIdentifier.Length == 0)
        {
            _onError?.Invoke("no store page is configured");
            return false;
        }
        return _opener.Open(StoreAddress);
    }

    /// <summary>Opens a link named in <see cref="LinkNames"/>; an unknown name opens nothing.</summary>
    public bool OpenLink(string name)
    {
        if (!_settings.Links.TryGetValue(name, out var address) || address.Length == 0)
        {
            _onError?.Invoke($"no address is configured for the link '{name}'");
            return false;
        }
        return _opener.Open(address);
    }

    /// <summary>Opens an authored address (a link in a text).</summary>
    public bool OpenAddress(string address) => _opener.Open(address);
}

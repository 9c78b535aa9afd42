namespace Lacquer.Services.Links;

/// <summary>Remembers the addresses it was asked to open (tests, headless runs); opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        if (!WebAddress.IsSafe(address, out var uri)) return false;
        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}

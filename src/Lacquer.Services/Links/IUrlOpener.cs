namespace Lacquer.Services.Links;

/// <summary>Hands an address to the system's browser or app.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http or https address; returns false (and opens nothing) for anything else.</summary>
    bool Open(string address);
}

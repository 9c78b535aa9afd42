using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Services;

namespace Lacquer.Game.Ui.Settings;

/// <summary>
/// Opens the configured links. Only absolute https addresses with a host are handed to the desktop's opener
/// (which takes the address as one argument); anything else is refused with a log line.
/// </summary>
public static class SafeLinks
{
    /// <summary>Opens the link configured under <paramref name="name"/> (see <see cref="Lacquer.Services.Links.LinkNames"/>).</summary>
    public static bool OpenLink(GameWorld world, string name)
    {
        var services = GameServices.Of(world);
        if (!services.Settings.Links.TryGetValue(name, out var address))
        {
            Log.Warning($"link \"{name}\" refused: no address is configured for it");
            return false;
        }
        return Open(services, address, $"link \"{name}\"");
    }

    /// <summary>Opens the app's store page (the configured prefix and app identifier).</summary>
    public static bool OpenStorePage(GameWorld world)
    {
        var services = GameServices.Of(world);
        if (services.Settings.StorePagePrefix.Length == 0 || services.Settings.AppIdentifier.Length == 0)
        {
            Log.Warning("store page refused: no store address is configured");
            return false;
        }
        return Open(services, services.Links.StoreAddress, "store page");
    }

    /// <summary>Whether <paramref name="address"/> is an absolute https address with a host.</summary>
    public static bool IsHttps(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host);

    private static bool Open(GameServices services, string address, string what)
    {
        if (!IsHttps(address))
        {
            Log.Warning($"{what} refused: '{address}' is not an absolute https address");
            return false;
        }
        if (services.Links.OpenAddress(address)) return true;
        Log.Warning($"{what}: the desktop could not open {address}");
        return false;
    }
}

using Lacquer.Engine.Core;
using Lacquer.Game.Ui.Settings;

namespace Lacquer.Game.Ui.Consent;

/// <summary>A link in a consent text: opens the configured link of that name (https only).</summary>
public sealed class UiHyperlink : Component
{
    /// <summary>The name of the link in the service settings.</summary>
    public string url = "";

    public void OpenUrl() => SafeLinks.OpenLink(World, url);
}

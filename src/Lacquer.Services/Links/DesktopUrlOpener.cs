using System.Diagnostics;

namespace Lacquer.Services.Links;

/// <summary>
/// Opens addresses with the desktop's own opener. The address is passed as one argument, never through a
/// shell, and only http or https addresses are accepted.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<string>? _onError;

    public DesktopUrlOpener(Action<string>? onError = null) => _onError = onError;

    public bool Open(string address)
    {
        if (!WebAddress.IsSafe(address, out var uri))
        {
            _onError?.Invoke($"not opening '{address}': only http and https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _onError?.Invoke($"cannot open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lacquer.Desktop.Audio;

/// <summary>
/// Stops the system sound library from printing a screenful of errors while the sound device is probed on a
/// machine without sound; the game reports a missing device in one line of its own.
/// </summary>
internal static unsafe partial class QuietAlsa
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quieten.
        }
    }

    // The real handler is variadic; the fixed arguments are all this one needs (none).
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}

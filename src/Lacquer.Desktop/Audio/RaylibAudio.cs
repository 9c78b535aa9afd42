using Lacquer.Engine.Audio;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Raylib_cs;

namespace Lacquer.Desktop.Audio;

/// <summary>Opens the sound output for a world: the library's device when there is one, silence otherwise.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// Plugs a device into the world's mixer and returns it; dispose it (or let the mixer replace it) on exit.
    /// Without a usable sound device one line is logged and the game plays silently.
    /// </summary>
    public static IAudioDevice Create(GameWorld world)
    {
        IAudioDevice device;
        QuietAlsa.Install();
        // The library's own warning would repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) device = new RaylibAudioDevice();
        else
        {
            Log.Warning("no sound device found: the game plays silently");
            device = new SilentAudioDevice();
        }
        AudioSystem.Of(world).UseDevice(device);
        return device;
    }
}

using Lacquer.Engine.Diagnostics;
using Raylib_cs;

namespace Lacquer.Desktop.Rendering;

/// <summary>Writes what the window shows to a PNG at a full path (the library's own screenshot keeps only the file name).</summary>
internal static class Screenshot
{
    public static bool WriteScreen(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot folder for {path} cannot be made: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot written to {path}");
        else Log.Error($"screenshot could not be written to {path}");
        return ok;
    }
}

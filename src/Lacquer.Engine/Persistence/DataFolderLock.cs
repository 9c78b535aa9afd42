namespace Lacquer.Engine.Persistence;

/// <summary>
/// Keeps a second copy of the game off a data folder the first is using: an exclusive lock on "lacquer.lock" in the
/// folder, held while the game runs. The system releases it when the process ends in any way, a crash included, so
/// a stale lock file never keeps the player out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lacquer.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder's lock. Null with <paramref name="inUse"/> set when another copy holds it; null without it when
    /// the folder cannot hold a lock file at all (a read-only folder: nothing will be saved there anyway).
    /// </summary>
    public static DataFolderLock? Acquire(string directory, out string? inUse)
    {
        inUse = null;
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException) when (File.Exists(path))
        {
            inUse = $"the data folder {directory} is in use by another copy of Lacquer; close it first, or pass another --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}

using System.Globalization;
using System.Text;
using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>
/// The one-copy-per-data-folder lock: an exclusive operating-system lock on "vanguard.lock" in the data folder,
/// held for as long as the program runs. The system drops it when the program ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vanguard.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>True when the lock is held; false when the folder is read-only and no lock could be taken.</summary>
    public bool Held => stream != null;

    /// <summary>
    /// Takes the folder's lock. Returns null when another running copy holds it. In a read-only folder without a
    /// lock file nothing can be locked, but nothing can be written either, so the program runs unlocked.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Linux: a second open anywhere fails until this stream closes.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (UnauthorizedAccessException)
        {
            return LockReadOnly(path);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (IOException error)
        {
            Log.Warning($"The data folder cannot be locked ({error.Message}); running without the one-copy lock.");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();

    private static DataFolderLock? LockReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning("The data folder is read-only and has no lock file; running without the one-copy lock.");
            return new DataFolderLock(null);
        }
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException error)
        {
            Log.Warning($"The data folder's lock file cannot be opened ({error.Message}); running without the one-copy lock.");
            return new DataFolderLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }
}

namespace Vanguard.Desktop;

/// <summary>The folder that holds the profile: made when missing and checked before the game starts.</summary>
public static class DataFolder
{
    private const int ShownPathLength = 120;

    /// <summary>
    /// Creates the folder when needed and checks that it can be read. A folder that only refuses writes is usable:
    /// the game plays on and tells the player that the profile cannot be saved.
    /// </summary>
    public static bool TryPrepare(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (File.Exists(path))
            {
                problem = $"The data folder {Shown(path)} is a file, not a folder.";
                return false;
            }
            Directory.CreateDirectory(path);
            using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
            entries.MoveNext();
            return true;
        }
        catch (PathTooLongException)
        {
            problem = $"The data folder path is too long ({path.Length} characters): {Shown(path)}";
        }
        catch (IOException error)
        {
            problem = $"The data folder {Shown(path)} cannot be created: {error.Message}";
        }
        catch (UnauthorizedAccessException error)
        {
            problem = $"The data folder {Shown(path)} cannot be created or read: {error.Message}";
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            problem = $"The data folder {Shown(path)} is not a usable path: {error.Message}";
        }
        return false;
    }

    /// <summary>A path short enough for one line of an error message.</summary>
    public static string Shown(string path) =>
        path.Length <= ShownPathLength ? path : string.Concat(path.AsSpan(0, ShownPathLength / 2), "...", path.AsSpan(path.Length - ShownPathLength / 2));
}

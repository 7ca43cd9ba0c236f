using System.Globalization;
using System.Text.Json;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Platform.GameServices;

/// <summary>
/// The game services' file in the data folder. Reading never fails the game: a missing file starts empty, and a
/// damaged one is moved aside with a log line and replaced by an empty record. Writing goes to a temporary file
/// first, which is flushed and renamed over the old one, off the main thread, so a kill leaves one whole file.
/// </summary>
public sealed class GameServicesFile
{
    public const string FileName = "gameservices.json";

    /// <summary>Scores kept per leaderboard; older and lower ones drop off.</summary>
    public const int ScoresKept = 10;

    private const int NameLimit = 40;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, MaxDepth = 8 };

    private readonly object gate = new();
    private byte[]? pending;
    private Task? running;

    public GameServicesFile(string folder) => path = Path.Combine(folder, FileName);

    public string path { get; }

    /// <summary>The stored record, or an empty one.</summary>
    public GameServicesData Load()
    {
        if (!File.Exists(path)) return new GameServicesData();
        try
        {
            var data = JsonSerializer.Deserialize<GameServicesData>(File.ReadAllBytes(path), Options)
                       ?? throw new JsonException("the file holds null");
            return Tidy(data);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            MoveAside(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The achievements file {path} cannot be read ({error.Message}); achievements start again for this run.");
        }
        return new GameServicesData();
    }

    /// <summary>Hands a copy of the record to the writer; a newer one replaces one not yet written.</summary>
    public void Save(GameServicesData data)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, Options);
        lock (gate)
        {
            pending = bytes;
            running ??= Task.Run(Drain);
        }
    }

    /// <summary>Waits until everything handed over is on disk.</summary>
    public void Flush()
    {
        while (true)
        {
            Task? current;
            lock (gate) current = running;
            if (current == null) return;
            current.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[]? bytes;
            lock (gate)
            {
                bytes = pending;
                pending = null;
                if (bytes == null)
                {
                    running = null;
                    return;
                }
            }
            Write(bytes);
        }
    }

    private void Write(byte[] bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The worker's thread must not write log lines into the game's; the next save tries again.
            Console.Error.WriteLine($"[Warning] The achievements file could not be saved: {error.Message}");
        }
    }

    private void MoveAside(string reason)
    {
        var aside = path + ".damaged-" + DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            Log.Warning($"The achievements file was damaged ({reason}); it was moved to {Path.GetFileName(aside)} and achievements start again.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The achievements file was damaged ({reason}) and could not be moved aside ({error.Message}); achievements start again.");
        }
    }

    /// <summary>Only what the game can use: known entries, no negative counts, short names, a bounded number of scores.</summary>
    private static GameServicesData Tidy(GameServicesData data)
    {
        var tidy = new GameServicesData();
        foreach (var (id, progress) in data.achievements ?? new())
        {
            if (progress == null || GameServiceCatalog.Achievement(id) == null) continue;
            tidy.achievements[id] = new AchievementProgress
            {
                steps = Math.Max(0, progress.steps), unlocked = progress.unlocked, unlockedTicks = Math.Max(0, progress.unlockedTicks),
            };
        }
        foreach (var board in GameServiceCatalog.Leaderboards)
        {
            if (data.leaderboards == null || !data.leaderboards.TryGetValue(board.id, out var scores) || scores == null) continue;
            tidy.leaderboards[board.id] = scores.Where(s => s != null && s.score >= 0)
                .Select(s => new LeaderboardScore { player = Shorten(s.player), score = s.score, ticks = s.ticks })
                .OrderByDescending(s => s.score).Take(ScoresKept).ToList();
        }
        tidy.signInDays = (data.signInDays ?? new()).Where(d => d > 0).Distinct().Order().TakeLast(366).ToList();
        return tidy;
    }

    private static string Shorten(string? name) => string.IsNullOrEmpty(name) ? string.Empty : name.Length <= NameLimit ? name : name[..NameLimit];
}

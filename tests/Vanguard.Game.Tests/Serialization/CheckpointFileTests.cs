/*
 * Saves and loads checkpoints in a temporary folder and checks the result, the files left behind
 * and the log. CheckpointFile takes its path from the data path of the World that the constructor
 * builds, and Record collects the log lines in a list. Problems are reported by a false result,
 * with a log line when something went wrong, and not by an exception. The folder doesn't exist at
 * first, so tests that place something in it beforehand must create it.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.Serialization;

public sealed class CheckpointFileTests : IDisposable
{
    /// <summary>
    /// A new name for each instance keeps tests that run at the same time from sharing a
    /// checkpoint.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-checkpoint-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Line)> lines = new();

    public CheckpointFileTests()
    {
        new World(1).Application.persistentDataPath = folder;
        Log.WriteToConsole = false;
        Log.LineWritten += Record;
    }

    public void Dispose()
    {
        // Log is static: a handler left in place would go on collecting lines from later tests.
        Log.LineWritten -= Record;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Saved_checkpoint_loads_back_from_GameState_Gd_in_the_data_folder()
    {
        var data = CheckpointSamples.Enemies(4);

        Assert.True(CheckpointFile.Save(data));

        Assert.Equal(Path.Combine(folder, "GameState.Gd"), CheckpointFile.FilePath);
        // Save must create the folder itself and leave just the one file, with no temporary file
        // beside it.
        Assert.Equal(new[] { "GameState.Gd" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.True(CheckpointFile.TryLoad(out var loaded, out var reason), reason);
        Assert.Equal(data.Enemies, loaded.Enemies);
        Assert.Null(loaded.Player);
        Assert.Empty(lines);
    }

    /// <summary>
    /// Loading 2 enemies after a save of 9 shows that nothing of the longer file is left over.
    /// </summary>
    [Fact]
    public void Saving_again_replaces_the_previous_checkpoint()
    {
        CheckpointFile.Save(CheckpointSamples.Enemies(9));
        CheckpointFile.Save(CheckpointSamples.Enemies(2));

        Assert.True(CheckpointFile.TryLoad(out var loaded, out _));
        Assert.Equal(2, loaded.Enemies.Count);
    }

    /// <summary>
    /// A missing file is the normal state before the first save, so it gives a reason but no log
    /// line.
    /// </summary>
    [Fact]
    public void Missing_file_is_no_checkpoint_and_no_error()
    {
        Assert.False(CheckpointFile.Exists);
        Assert.False(CheckpointFile.TryLoad(out var data, out var reason));

        Assert.Null(data);
        Assert.Equal("no checkpoint file", reason);
        Assert.Empty(lines);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("text")]
    [InlineData("oversized")]
    public void Damaged_file_is_logged_moved_aside_and_reported_as_no_checkpoint(string damage)
    {
        // Half a checkpoint, JSON text, and a valid checkpoint with MaxFileBytes zero bytes added.
        // The last starts with good data and exceeds the limit only through what follows it.
        var valid = CheckpointSamples.Bytes(CheckpointSamples.Enemies(3));
        Directory.CreateDirectory(folder);
        var content = damage switch
        {
            "truncated" => valid[..(valid.Length / 2)],
            "text" => "{\"enemies\":[]}"u8.ToArray(),
            _ => valid.Concat(new byte[CheckpointReader.MaxFileBytes]).ToArray(),
        };
        File.WriteAllBytes(CheckpointFile.FilePath, content);

        Assert.False(CheckpointFile.TryLoad(out var data, out var reason));

        Assert.Null(data);
        Assert.NotEmpty(reason);
        // Moving the file clears the path, so the next save and load work again, while the damaged
        // bytes are kept under the other name.
        Assert.False(CheckpointFile.Exists);
        var aside = Assert.Single(Directory.GetFiles(folder, "GameState.Gd.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        var (level, line) = Assert.Single(lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(reason, line);
        Assert.True(CheckpointFile.Save(CheckpointSamples.Enemies(1)));
        Assert.True(CheckpointFile.TryLoad(out _, out _));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_leaves_nothing_behind()
    {
        // A directory in the place of the file makes the write fail. GetFiles doesn't list
        // directories, so the empty result means that no partial or temporary file remained.
        Directory.CreateDirectory(CheckpointFile.FilePath);

        Assert.False(CheckpointFile.Save(CheckpointSamples.Enemies(2)));

        Assert.Equal(LogLevel.Error, Assert.Single(lines).Level);
        Assert.Empty(Directory.GetFiles(folder));
    }

    /// <summary>
    /// One enemy over the limit is refused before the old file is harmed: the earlier checkpoint
    /// with its single enemy still loads.
    /// </summary>
    [Fact]
    public void More_enemies_than_the_file_may_hold_are_not_saved()
    {
        CheckpointFile.Save(CheckpointSamples.Enemies(1));

        Assert.False(CheckpointFile.Save(CheckpointSamples.Enemies(CheckpointFormat.MaxEnemies + 1)));

        Assert.Equal(LogLevel.Error, Assert.Single(lines).Level);
        Assert.True(CheckpointFile.TryLoad(out var kept, out _));
        Assert.Single(kept.Enemies);
    }

    private void Record(LogLevel level, string line) => lines.Add((level, line));
}

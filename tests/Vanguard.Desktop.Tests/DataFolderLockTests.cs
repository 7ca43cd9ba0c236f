/*
 * Checks that a data folder admits one holder at a time, both inside this process through
 * DataFolderLock.TryAcquire and across processes through ProgramRun. Each test gets its own
 * temporary folder, which Dispose deletes, so locks and child processes must be finished before
 * the test ends.
 */
using System.Diagnostics;

namespace Vanguard.Desktop.Tests;

/// <summary>One running copy per data folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("vanguard-lock-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void The_lock_is_held_once_and_free_again_when_released()
    {
        using (var first = DataFolderLock.TryAcquire(data))
        {
            Assert.True(first!.Held);
            Assert.Null(DataFolderLock.TryAcquire(data));
        }

        using var again = DataFolderLock.TryAcquire(data);
        Assert.True(again!.Held);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_in_one_line_and_exits_with_3()
    {
        using var running = DataFolderLock.TryAcquire(data);

        var run = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", data);

        Assert.Equal(ExitCodes.AlreadyRunning, run.ExitCode);
        Assert.Contains("already running", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void A_copy_killed_outright_leaves_the_folder_free_for_the_next()
    {
        using (var holder = ProgramRun.Start(["--headless", "--data-dir", data]))
        {
            // The settings file serves as the sign that the child has started up, polled every 20
            // ms. After 30 seconds the loop just gives up, and the next assertion decides whether
            // the lock was taken.
            var deadline = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(data, "settings.json")) && deadline.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(20);
            Assert.Null(DataFolderLock.TryAcquire(data));
            holder.Kill();
            holder.WaitForExit();
        }

        var run = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", data);

        Assert.Equal(ExitCodes.Ok, run.ExitCode);
    }
}

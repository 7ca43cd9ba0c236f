/*
 * Checks how JsonSettingsStore keeps typed values in memory and carries them to settings.json.
 * Tests write with the Set methods, mark the end of a frame with Commit, and call Flush before
 * looking at the disk, since only then is pending work known to be finished. The SettingsFolder
 * gives each test a directory of its own, and its OnDisk reads the file back through a second
 * store opened on a copy. Status carries the count of files written and the failure state that the
 * tests compare with the disk.
 */
using System.Text.Json;
using Vanguard.Engine.Settings;

namespace Vanguard.Engine.Tests.Settings;

public sealed class JsonSettingsStoreTests : IDisposable
{
    private readonly SettingsFolder folder = new();

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no settings leak
    /// from one test to the next.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Fact]
    public void Typed_values_persist_across_reopen_and_absent_keys_read_defaults()
    {
        var store = folder.Open();
        store.SetInt("Cash", 100);
        store.SetFloat("Sensitivity", 2.5f);
        store.SetString("PlayerName", "Vanguard \"Ops\" ✓");
        store.Flush();

        var reopened = folder.Open();
        Assert.Equal(100, reopened.GetInt("Cash"));
        Assert.Equal(2.5f, reopened.GetFloat("Sensitivity"));
        Assert.Equal("Vanguard \"Ops\" ✓", reopened.GetString("PlayerName"));
        Assert.Equal(0, reopened.GetInt("Missing"));
        Assert.Equal(0f, reopened.GetFloat("Missing"));
        Assert.Equal("", reopened.GetString("Missing"));
        Assert.Equal("0", reopened.GetString("Missing", "0"));
        // The key exists but holds a float. A read of another type gives the default, not 2.5 cut
        // to 2.
        Assert.Equal(0, reopened.GetInt("Sensitivity"));
        // No temporary file may be left once a save is complete.
        Assert.Empty(folder.Files("settings.json.tmp*"));
    }

    [Fact]
    public void File_holds_one_object_of_typed_members()
    {
        var store = folder.Open();
        store.SetInt("A", 3);
        store.SetFloat("B", 0.5f);
        store.SetString("C", "x");
        store.Flush();

        // Parses the text with JsonDocument and not with the store, so a change to the file format
        // shows up even if the store could still read its own output.
        using var doc = JsonDocument.Parse(File.ReadAllText(folder.FilePath));
        Assert.Equal("int", doc.RootElement.GetProperty("A").GetProperty("type").GetString());
        Assert.Equal(3, doc.RootElement.GetProperty("A").GetProperty("value").GetInt32());
        Assert.Equal("float", doc.RootElement.GetProperty("B").GetProperty("type").GetString());
        Assert.Equal(0.5f, doc.RootElement.GetProperty("B").GetProperty("value").GetSingle());
        Assert.Equal("string", doc.RootElement.GetProperty("C").GetProperty("type").GetString());
        Assert.Equal("x", doc.RootElement.GetProperty("C").GetProperty("value").GetString());
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_file()
    {
        var store = folder.Open();
        store.SetInt("A", 1);
        store.DeleteAll();
        store.Flush();

        Assert.False(store.HasKey("A"));
        Assert.Empty(folder.OnDisk());
    }

    [Fact]
    public void The_changes_of_a_frame_are_one_file_and_a_frame_without_changes_writes_none()
    {
        var store = folder.Open();
        // Forty changes before one Commit must cost one file, not forty.
        for (var i = 0; i < 40; i++) store.SetInt("Key" + i, i);
        store.Commit();
        store.Flush();
        Assert.Equal(1, store.Status.FilesWritten);

        // Key0 already holds 0 from the loop, so this set changes nothing and the count stays at
        // 1.
        store.SetInt("Key0", 0);
        store.Commit();
        store.Flush();
        Assert.Equal(1, store.Status.FilesWritten);

        store.SetInt("Key0", 7);
        store.Commit();
        store.Flush();
        Assert.Equal(2, store.Status.FilesWritten);
        Assert.Equal(7, folder.OnDisk()["Key0"].intValue);
    }

    [Fact]
    public void A_batch_is_written_whole_when_it_ends_and_reads_inside_it_see_every_write()
    {
        var store = folder.Open();
        store.SetInt("Cash", 500);
        store.Flush();

        using (store.Batch())
        {
            // The read inside the batch sees 500 and the write leaves 200 in memory, while the
            // disk keeps 500 until the batch ends.
            store.SetInt("Cash", store.GetInt("Cash") - 300);
            // A frame ends and a scene changes in the middle of the group: neither may store half of it.
            store.Commit();
            store.Flush();
            Assert.Equal(500, folder.OnDisk()["Cash"].intValue);
            Assert.False(folder.OnDisk().ContainsKey("UnlockGun4"));
            // Ending the inner batch must not release the outer one, so the Flush after it still
            // writes nothing and the count stays at 1.
            using (store.Batch()) store.SetInt("UnlockGun4", 3);
            Assert.Equal(200, store.GetInt("Cash"));
            Assert.Equal(3, store.GetInt("UnlockGun4"));
            store.Flush();
            Assert.Equal(1, store.Status.FilesWritten);
        }
        // Only the end of the outer batch lets the group go. Both values then arrive together in
        // the second file, so no reader can find the money spent without the unlock.
        store.Flush();

        Assert.Equal(2, store.Status.FilesWritten);
        var disk = folder.OnDisk();
        Assert.Equal(200, disk["Cash"].intValue);
        Assert.Equal(3, disk["UnlockGun4"].intValue);
    }

    [Fact]
    public void Each_write_keeps_the_file_it_replaces_as_the_backup()
    {
        var store = folder.Open();
        store.SetInt("Cash", 1);
        store.Flush();
        // The first save replaces no file, so there is nothing to keep as a backup.
        Assert.False(File.Exists(folder.BackupPath));

        store.SetInt("Cash", 2);
        store.Flush();
        store.SetInt("Cash", 3);
        store.Flush();

        // After saves of 1, 2 and 3, the file holds 3 and the backup holds 2: the backup is
        // exactly one save behind.
        Assert.Equal(3, folder.OnDisk()["Cash"].intValue);
        Assert.Equal(2, folder.OnDisk(folder.BackupPath)["Cash"].intValue);
    }

    [Fact]
    public void Two_stores_on_one_file_each_write_through_a_temporary_file_of_their_own()
    {
        var first = folder.Open();
        var second = folder.Open();
        // Both stores were opened on an absent file, so first knows only A and second only B. They
        // do not merge: each save replaces the whole file.
        for (var i = 0; i < 50; i++)
        {
            first.SetInt("A", i);
            first.Commit();
            second.SetInt("B", i);
            second.Commit();
        }
        first.Flush();
        second.Flush();

        var disk = folder.OnDisk();
        // Which store lands last is left open. The file must match one of them entirely, A = 49 or
        // B = 49, and never be a mixture or a torn write.
        Assert.True(SameAs(disk, first) || SameAs(disk, second), "the file is one store's last change set, whole");
        Assert.Empty(folder.Files("settings.json.tmp*"));
        Assert.False(first.Status.SaveFailing || second.Status.SaveFailing);
    }

    [Fact]
    public void Temporary_files_left_by_killed_copies_are_removed_on_opening_and_live_ones_kept()
    {
        // The number after ".tmp-" is a process id. This one stands for a process that is not
        // running, so its file is removed; the legacy name carries no id and goes too. The file
        // with this process's own id may still be in use by another store and must stay.
        var dead = folder.FilePath + ".tmp-999999999-1";
        var legacy = folder.FilePath + ".tmp";
        var ours = folder.FilePath + $".tmp-{Environment.ProcessId}-123456";
        foreach (var file in new[] { dead, legacy, ours }) File.WriteAllText(file, "{\"half");

        folder.Open();

        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(legacy));
        Assert.True(File.Exists(ours));
        File.Delete(ours);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_with_one_log_line_and_later_writes_still_reach_the_disk(float bad)
    {
        var store = folder.Open();
        store.SetFloat("Sensitivity", 2f);

        // JSON has no number for NaN or infinity. The refused value leaves the earlier 2 in place,
        // and five attempts give one log line, so a caller that repeats the mistake every frame
        // does not flood the log.
        for (var i = 0; i < 5; i++) store.SetFloat("Sensitivity", bad);
        // A valid change after the refusals shows that they did not block the next save.
        store.SetInt("Cash", 50);
        store.Flush();

        Assert.Equal(2f, store.GetFloat("Sensitivity"));
        Assert.Single(folder.Lines, l => l.Contains("refused") && l.Contains("Sensitivity"));
        var disk = folder.OnDisk();
        Assert.Equal(2f, disk["Sensitivity"].floatValue);
        Assert.Equal(50, disk["Cash"].intValue);
        Assert.False(store.Status.SaveFailing);
    }

    [Fact]
    public void Text_with_a_lone_surrogate_is_stored_with_a_replacement_mark_and_never_stops_saving()
    {
        var store = folder.Open();

        // U+D800 is the first half of a surrogate pair with no second half, which UTF-8 cannot
        // encode. It becomes U+FFFD in memory as well as on disk, so the value reads the same
        // before and after a restart.
        store.SetString("PlayerName", "Nomad\uD800");
        store.SetInt("Cash", 9);
        store.Flush();

        Assert.Equal("Nomad\uFFFD", store.GetString("PlayerName"));
        Assert.Equal("Nomad\uFFFD", folder.OnDisk()["PlayerName"].stringValue);
        Assert.Equal(9, folder.OnDisk()["Cash"].intValue);
    }

    [Fact]
    public void When_settings_json_is_a_folder_the_values_stay_in_memory_and_the_failure_is_logged_once_and_told_once()
    {
        // A directory at the file's path makes every save fail, without relying on permissions.
        Directory.CreateDirectory(folder.FilePath);
        var store = folder.Open();

        for (var frame = 0; frame < 30; frame++)
        {
            store.SetInt("Cash", frame);
            store.Commit();
            store.Flush();
        }

        // Failed saves lose nothing in memory: the last frame's value, 29, is still there.
        Assert.Equal(29, store.GetInt("Cash"));
        Assert.True(store.Status.SaveFailing);
        Assert.Equal(0, store.Status.FilesWritten);
        // Thirty failing frames give one line in all, in either of the two wordings.
        Assert.Single(folder.Lines, l => l.Contains("could not be saved") || l.Contains("cannot be saved"));
        // Claiming uses the notice up, so the player is told once: the first call returns true and
        // the next false.
        Assert.True(store.Status.ClaimSaveFailureNotice());
        Assert.False(store.Status.ClaimSaveFailureNotice());
        Assert.Empty(folder.Files("settings.json.tmp*"));
    }

    [Fact]
    public void A_save_that_works_again_is_logged_and_keeps_the_values_of_the_failed_frames()
    {
        Directory.CreateDirectory(folder.FilePath);
        var store = folder.Open();
        store.SetInt("Cash", 10);
        store.Flush();
        Assert.True(store.Status.SaveFailing);

        // With the directory gone the path is free. The next save must carry Cash from the failed
        // attempt as well as the new Energy.
        Directory.Delete(folder.FilePath);
        store.SetInt("Energy", 4);
        store.Flush();

        Assert.False(store.Status.SaveFailing);
        Assert.Contains(folder.Lines, l => l.Contains("saved to") && l.Contains("again"));
        var disk = folder.OnDisk();
        Assert.Equal(10, disk["Cash"].intValue);
        Assert.Equal(4, disk["Energy"].intValue);
    }

    [Fact]
    public void A_read_only_folder_is_known_before_the_first_save()
    {
        // Without the write bit the folder can be listed and entered, but no file can be created
        // in it.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // Root writes anyway; then the folder simply is not read-only for this process.
            var readOnly = !CanCreateFile(folder.Path);
            var store = folder.Open();
            // Nothing has been set or flushed yet, so the store must have found this out while
            // opening.
            Assert.Equal(readOnly, store.Status.SaveFailing);
        }
        finally
        {
            // Write permission has to come back even when the assertion fails, or Dispose could
            // not delete the folder.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Equal counts plus every stored pair found on disk make the two sets equal; without the
    /// count, extra entries on disk would go unnoticed.
    /// </summary>
    private static bool SameAs(IReadOnlyDictionary<string, SettingValue> disk, JsonSettingsStore store) =>
        disk.Count == store.Values.Count && store.Values.All(pair => disk.TryGetValue(pair.Key, out var value) && value == pair.Value);

    /// <summary>
    /// Tries a real write, because the mode bits alone do not tell whether this user is bound by
    /// them. Only a refusal of access counts as read-only; other errors reach the test.
    /// </summary>
    private static bool CanCreateFile(string directory)
    {
        var probe = Path.Combine(directory, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

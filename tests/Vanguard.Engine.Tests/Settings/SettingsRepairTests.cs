/*
 * Checks what JsonSettingsStore does on opening a settings.json that is broken, oversized or
 * merely unusual. Each test writes raw text or bytes to the path first and then opens a store,
 * since recovery happens on opening. A usable backup is preferred; without one, the entries that
 * can still be read are salvaged. The outcome is read from Status, and the Flush before a disk
 * check makes sure the repaired file is in place.
 */
using System.Text;
using Vanguard.Engine.Settings;

namespace Vanguard.Engine.Tests.Settings;

public sealed class SettingsRepairTests : IDisposable
{
    /// <summary>
    /// Two valid entries in a closed object. The size-limit test cuts off the last brace to add a
    /// third.
    /// </summary>
    private const string Good = """{"Cash": {"type": "int", "value": 900}, "PlayerName": {"type": "string", "value": "Nomad"}}""";
    private readonly SettingsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_damaged_file_is_replaced_by_the_backup_moved_aside_and_logged()
    {
        var store = folder.Open();
        store.SetInt("Cash", 700);
        store.Flush();
        store.SetInt("Cash", 750);
        store.Flush();
        // The text stops inside a member, like a half-written file. By now the backup holds 700,
        // the state before the last save.
        File.WriteAllText(folder.FilePath, "{\"Cash\": {\"type\": \"int\", \"va");

        var reopened = folder.Open();
        reopened.Flush();

        Assert.Equal(SettingsRecovery.RestoredFromBackup, reopened.Status.Recovery);
        // The restored value is 700 and not 750: a recovery from the backup costs the latest save.
        Assert.Equal(700, reopened.GetInt("Cash"));
        Assert.Equal(700, folder.OnDisk()["Cash"].intValue);
        // The damaged text is kept unchanged under a new name, so it can still be examined or
        // mended by hand.
        var aside = Assert.Single(folder.Files("settings.json.damaged-*"));
        Assert.Equal("{\"Cash\": {\"type\": \"int\", \"va", File.ReadAllText(aside));
        Assert.Contains(folder.Lines, l => l.Contains("damaged") && l.Contains("moved aside") && l.Contains(".bak"));
        Assert.True(reopened.Status.ClaimRecoveryNotice());
        Assert.False(reopened.Status.ClaimRecoveryNotice());
    }

    [Fact]
    public void Without_a_good_backup_every_well_formed_entry_is_kept_and_only_the_bad_one_defaults()
    {
        // An unreadable backup forces the entry-by-entry path.
        File.WriteAllText(folder.BackupPath, "not a profile either");
        // Two faults of different kinds: 3.5 is not an int, which costs only Energy, and the comma
        // before the last brace makes the document invalid as a whole.
        File.WriteAllText(folder.FilePath,
            """{"Cash": {"type": "int", "value": 900}, "Energy": {"type": "int", "value": 3.5}, "PlayerName": {"type": "string", "value": "Nomad"},}""");

        var store = folder.Open();
        store.Flush();

        Assert.Equal(SettingsRecovery.Salvaged, store.Status.Recovery);
        Assert.Equal(900, store.GetInt("Cash"));
        Assert.Equal("Nomad", store.GetString("PlayerName"));
        Assert.False(store.HasKey("Energy"));
        Assert.Contains("1 damaged", store.Status.RecoveryDetail);
        var disk = folder.OnDisk();
        Assert.Equal(900, disk["Cash"].intValue);
        // Cash and PlayerName remain, so the bad entry was not written back with a default value.
        Assert.Equal(2, disk.Count);
    }

    [Fact]
    public void A_good_file_opens_with_nothing_repaired_and_nothing_set_aside()
    {
        File.WriteAllText(folder.FilePath, Good);

        var store = folder.Open();

        Assert.Equal(SettingsRecovery.None, store.Status.Recovery);
        Assert.False(store.Status.ClaimRecoveryNotice());
        Assert.Equal(900, store.GetInt("Cash"));
        Assert.Empty(folder.Files("settings.json.damaged-*"));
        // Opening a good file must not rewrite it.
        Assert.Equal(0, store.Status.FilesWritten);
    }

    [Fact]
    public void A_byte_order_mark_is_not_damage()
    {
        // EF BB BF is the UTF-8 byte order mark, which some editors put in front of the text.
        File.WriteAllBytes(folder.FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Good)]);

        var store = folder.Open();

        Assert.Equal(SettingsRecovery.None, store.Status.Recovery);
        Assert.Equal("Nomad", store.GetString("PlayerName"));
    }

    [Fact]
    public void A_file_past_the_size_limit_is_set_aside_and_what_lies_before_the_limit_is_salvaged()
    {
        // The padding alone is as long as the limit, so the file is certain to pass it and the
        // limit falls inside the Huge value. Cash and PlayerName lie before that point and
        // survive.
        var padding = new string('x', SettingsFileReader.MaxFileBytes);
        File.WriteAllText(folder.FilePath, Good[..^1] + ", \"Huge\": {\"type\": \"string\", \"value\": \"" + padding + "\"}}");

        var store = folder.Open();
        store.Flush();

        Assert.Equal(SettingsRecovery.Salvaged, store.Status.Recovery);
        Assert.Equal(900, store.GetInt("Cash"));
        Assert.False(store.HasKey("Huge"));
        Assert.Single(folder.Files("settings.json.damaged-*"));
    }

    [Fact]
    public void A_file_broken_in_thousands_of_places_keeps_every_entry_between_the_breaks()
    {
        var text = new StringBuilder("{");
        // A bare NaN is not valid JSON, so the reader has to find its footing again 20,000 times,
        // after each bad entry.
        for (var i = 0; i < 20_000; i++)
            text.Append($"\"Good{i}\": {{\"type\": \"int\", \"value\": {i}}}, \"Bad{i}\": {{\"type\": \"float\", \"value\": NaN}}, ");
        File.WriteAllText(folder.FilePath, text.Append('}').ToString());

        var store = folder.Open();
        store.Flush();

        // The exact count shows that each Good entry survived and no Bad one slipped in.
        Assert.Equal(20_000, store.Values.Count);
        Assert.Equal(19_999, store.GetInt("Good19999"));
        Assert.False(store.HasKey("Bad7"));
    }
}

using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;

namespace Vanguard.Engine.Tests.Settings;

public sealed class JsonSettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vanguard-settings-").FullName;

    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Typed_values_persist_across_reopen_and_absent_keys_read_defaults()
    {
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("Cash", 100);
        store.SetFloat("Sensitivity", 2.5f);
        store.SetString("PlayerName", "Vanguard \"Ops\" ✓");
        var reopened = new JsonSettingsStore(FilePath);
        Assert.Equal(100, reopened.GetInt("Cash"));
        Assert.Equal(2.5f, reopened.GetFloat("Sensitivity"));
        Assert.Equal("Vanguard \"Ops\" ✓", reopened.GetString("PlayerName"));
        Assert.Equal(0, reopened.GetInt("Missing"));
        Assert.Equal(0f, reopened.GetFloat("Missing"));
        Assert.Equal("", reopened.GetString("Missing"));
        Assert.Equal("0", reopened.GetString("Missing", "0"));
        Assert.Equal(0, reopened.GetInt("Sensitivity"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void File_holds_one_object_of_typed_members()
    {
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("A", 3);
        store.SetFloat("B", 0.5f);
        store.SetString("C", "x");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal("int", doc.RootElement.GetProperty("A").GetProperty("type").GetString());
        Assert.Equal(3, doc.RootElement.GetProperty("A").GetProperty("value").GetInt32());
        Assert.Equal("float", doc.RootElement.GetProperty("B").GetProperty("type").GetString());
        Assert.Equal("string", doc.RootElement.GetProperty("C").GetProperty("type").GetString());
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_file()
    {
        var store = new JsonSettingsStore(FilePath);
        store.SetInt("A", 1);
        store.DeleteAll();
        Assert.False(store.HasKey("A"));
        Assert.False(new JsonSettingsStore(FilePath).HasKey("A"));
    }

    [Theory]
    [InlineData("{\"Cash\": {\"type\": \"int\", \"val")]
    [InlineData("this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Cash\": {\"type\": \"int\", \"value\": \"lots\"}}")]
    [InlineData("{\"Cash\": {\"type\": \"float\", \"value\": true}}")]
    [InlineData("{\"Cash\": {\"type\": \"int\", \"value\": 1.5}}")]
    [InlineData("{\"Cash\": 100}")]
    [InlineData("{\"Cash\": {\"type\": \"money\", \"value\": 1}}")]
    [InlineData("")]
    public void Damaged_file_is_moved_aside_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += Listen;
        JsonSettingsStore store;
        try
        {
            store = new JsonSettingsStore(FilePath);
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
        Assert.False(store.HasKey("Cash"));
        Assert.False(File.Exists(FilePath));
        var aside = Directory.GetFiles(folder, "settings.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(lines, l => l.Contains("moved aside"));
        store.SetInt("Cash", 5);
        Assert.Equal(5, new JsonSettingsStore(FilePath).GetInt("Cash"));
    }
}

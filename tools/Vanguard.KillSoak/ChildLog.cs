namespace Vanguard.KillSoak;

/// <summary>What a killed child said before it died: the change sets it handed over and how many were on disk.</summary>
internal sealed class ChildLog
{
    public Dictionary<string, string>? Loaded { get; private set; }

    public string LoadedRecovery { get; private set; } = "";

    public List<Dictionary<string, string>> Commits { get; } = new();

    public int Done { get; private set; }

    public string Phase { get; private set; } = "start-up";

    public bool Playing { get; private set; }

    /// <summary>Takes one line; a line cut short by the kill is dropped, as nothing after it was handed over.</summary>
    public void Read(string line)
    {
        try
        {
            Take(line);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or FormatException or ArgumentOutOfRangeException)
        {
        }
    }

    private void Take(string line)
    {
        var space = line.IndexOf(' ');
        var word = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..];
        switch (word)
        {
            case "LOADED":
                var split = rest.IndexOf(' ');
                LoadedRecovery = rest[..split];
                Loaded = ProfileState.Decode(rest[(split + 1)..]);
                break;
            case "COMMIT":
                Commits.Add(ProfileState.Decode(rest[(rest.IndexOf(' ') + 1)..]));
                break;
            case "DONE":
                Done = int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture);
                break;
            case "PLAYING":
                Playing = true;
                break;
            case "STEP":
                Phase = rest;
                break;
        }
    }
}

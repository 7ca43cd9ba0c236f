using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>
/// The shipped Noto fonts and the fallback chain: each character goes to the font of its script, else to the
/// first font that has it. Loaded off the main thread so the first frame does not wait for it.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private readonly FontFace?[] regular = new FontFace?[5];
    private readonly FontFace?[] bold = new FontFace?[5];

    private FontSet() { }

    /// <summary>The folder the fonts ship in, next to the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Loads whatever fonts are present; a missing or broken file is logged and skipped.</summary>
    public static FontSet Load(string directory)
    {
        var set = new FontSet();
        set.Add(FontScript.Latin, directory, "NotoSans-Regular.ttf", "NotoSans-Bold.ttf");
        set.Add(FontScript.Arabic, directory, "NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf");
        set.Add(FontScript.Devanagari, directory, "NotoSansDevanagari-Regular.ttf", null);
        set.Add(FontScript.Thai, directory, "NotoSansThai-Regular.ttf", null);
        set.Add(FontScript.Cjk, directory, "NotoSansCJKsc-Regular.otf", null);
        if (set.regular[(int)FontScript.Latin] == null) Log.Error($"No base font in {directory}: text will not be drawn.");
        return set;
    }

    public bool HasAny => regular[(int)FontScript.Latin] != null;

    /// <summary>The primary face, whose metrics set the line height.</summary>
    public FontFace? Primary(bool isBold) => Pick(FontScript.Latin, isBold);

    /// <summary>The face to draw a character with.</summary>
    public FontFace? For(int codepoint, bool isBold)
    {
        var preferred = Pick(ScriptOf(codepoint), isBold);
        if (preferred != null && preferred.Has(codepoint)) return preferred;
        for (var s = 0; s < regular.Length; s++)
        {
            var face = Pick((FontScript)s, isBold);
            if (face != null && face.Has(codepoint)) return face;
        }
        return preferred ?? Primary(isBold);
    }

    /// <summary>A shipped face by the start of its file name ("NotoSansArabic"), in the weight asked for if it has one; null when none is.</summary>
    public FontFace? Named(string name, bool isBold)
    {
        FontFace? found = null;
        foreach (var face in isBold ? bold : regular)
        {
            if (face == null || !face.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)) continue;
            if (found == null || face.Name.Length < found.Name.Length) found = face;
        }
        return found;
    }

    public static FontScript ScriptOf(int c) => c switch
    {
        >= 0x0600 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => FontScript.Arabic,
        >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF => FontScript.Devanagari,
        >= 0x0E00 and <= 0x0E7F => FontScript.Thai,
        >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF => FontScript.Cjk,
        _ => FontScript.Latin,
    };

    public void Dispose()
    {
        foreach (var face in regular) face?.Dispose();
        foreach (var face in bold) face?.Dispose();
    }

    private FontFace? Pick(FontScript script, bool isBold) => isBold ? bold[(int)script] ?? regular[(int)script] : regular[(int)script];

    private void Add(FontScript script, string directory, string regularFile, string? boldFile)
    {
        regular[(int)script] = TryLoad(Path.Combine(directory, regularFile), false);
        bold[(int)script] = boldFile != null
            ? TryLoad(Path.Combine(directory, boldFile), false)
            : TryLoad(Path.Combine(directory, regularFile), true);
    }

    private static FontFace? TryLoad(string path, bool syntheticBold)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font missing: {path}");
            return null;
        }
        try
        {
            return new FontFace(path, syntheticBold);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Warning($"Font unreadable, skipped: {path}: {error.Message}");
            return null;
        }
    }
}

namespace Vanguard.Engine.UI;

/// <summary>Measures strings as the host will draw them, so labels can be fitted to their boxes.</summary>
public interface ITextMeasurer
{
    /// <summary>
    /// The size of the text drawn at a pixel size, wrapped at <paramref name="wrapWidth"/> pixels (0: one line
    /// per paragraph); null while the host cannot measure yet (fonts still loading).
    /// </summary>
    TextSize? Measure(string text, int size, bool bold, int wrapWidth, string? font);
}

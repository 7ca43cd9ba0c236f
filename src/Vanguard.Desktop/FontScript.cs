namespace Vanguard.Desktop;

/// <summary>The writing systems that have their own font in the shipped set.</summary>
internal enum FontScript
{
    Latin,
    Arabic,
    Devanagari,
    Thai,
    Cjk,
}

namespace Vanguard.Game.Platform.Arabic;

/// <summary>A diacritic mark lifted out of a text while its letters are joined, and the letter it sits on.</summary>
public readonly record struct TashkeelLocation(char tashkeel, int position);

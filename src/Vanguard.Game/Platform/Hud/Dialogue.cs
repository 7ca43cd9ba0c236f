namespace Vanguard.Game.Platform.Hud;

/// <summary>Lines one speaker says, shown one after another by the <see cref="DialogueBox"/>.</summary>
public sealed record Dialogue(string name, string[] sentences);

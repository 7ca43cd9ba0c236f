namespace Vanguard.Game.MissionFlow;

/// <summary>A text that types itself out (briefings, level details).</summary>
public interface ITypewriter
{
    void StartTyping(string text);

    void StartTyping(string text, float secondsPerCharacter);

    void StopTyping();
}

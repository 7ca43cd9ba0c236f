using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The code-puzzle panel of gate-pass doors.</summary>
public interface INumberPad
{
    SceneObject sceneObject { get; }

    /// <summary>Sets up a puzzle of <paramref name="op"/> candidates and <paramref name="at"/> attempts for the door.</summary>
    void Init(int op, int at, IDoorDevice d);
}

/*
 * Test doubles for the interfaces that the mission code talks to, with behaviour reduced to
 * storing what was passed or counting calls. Those derived from Behaviour can be added to scene
 * objects, and the others are handed over directly. Tests run the real mission code and then read
 * the public fields.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.Tests.MissionFlow;

internal sealed class RecordingTypewriter : ITypewriter
{
    public string? typed;
    public float perCharacter;
    public bool stopped;

    /// <summary>
    /// This overload leaves perCharacter untouched, so a value there shows that the timed overload
    /// was called.
    /// </summary>
    public void StartTyping(string text) => typed = text;

    public void StartTyping(string text, float secondsPerCharacter)
    {
        typed = text;
        perCharacter = secondsPerCharacter;
    }

    public void StopTyping() => stopped = true;
}

internal sealed class Switch : IToggleState
{
    public bool isOn { get; set; }
}

internal sealed class MinimapCamera : IMinimapFollow
{
    public SceneObject? followTarget { get; set; }
}

/// <summary>Stands for the kit's first-person player on the spawned player.</summary>
internal sealed class PlayerMarker : Behaviour, IFirstPersonPlayer
{
    public SceneObject? mainCameraObject { get; set; }
}

/// <summary>A scene component with operations for the level data's actions to call.</summary>
internal sealed class ActionProbe : Behaviour
{
    public int calls;
    public readonly List<int> values = new();

    public void Count() => calls++;

    public void Record(int value) => values.Add(value);

    /// <summary>
    /// Throws on purpose, so that a test can see how a caller copes with a failing action.
    /// </summary>
    public void Fail() => throw new InvalidOperationException("the fuse is wet");
}

internal sealed class AutoFireWeapon : Behaviour, IAutoFireWeapon
{
    public int reads;

    public void InitAutoFireMode() => reads++;
}

internal sealed class CodePad : Behaviour, INumberPad
{
    public int inits;
    public IDoorDevice? door;

    /// <summary>
    /// Only the last door is kept, while inits reveals repeated calls. The two numbers are ignored.
    /// </summary>
    public void Init(int op, int at, IDoorDevice d)
    {
        inits++;
        door = d;
    }
}

internal sealed class GatePassDoor : IDoorDevice
{
    public bool actionAvailable => true;
    public int optionsToShow => 3;
    public int attempts => 2;

    /// <summary>
    /// Does nothing, and the properties above are constant, so unlocking leaves no trace on this
    /// door.
    /// </summary>
    public void UnlockTheDoor()
    {
    }
}

internal sealed class SwingGate : IGateDevice
{
    public readonly List<string> moves = new();

    public bool IsOpen { get; private set; }

    /// <summary>
    /// The position is ignored. A move is logged even if the gate is already open, so repeated
    /// commands show up in the list.
    /// </summary>
    public void Open(Vector3 UserPosition)
    {
        IsOpen = true;
        moves.Add("open");
    }

    public void Close()
    {
        IsOpen = false;
        moves.Add("close");
    }
}

using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;

namespace Vanguard.Engine.UI;

/// <summary>
/// Operates the UI of a headless world as a player would, through the real pointer and keyboard path:
/// the mouse moves to a widget's centre, presses, and the world steps frames in between.
/// </summary>
public sealed class UiTestDriver(World world, float frameSeconds = 1f / 60f)
{
    /// <summary>Clicks the centre of the active object with this name.</summary>
    public void Click(string objectName) => Click(Require(objectName));

    public void Click(Component target) => Click(target.sceneObject);

    /// <summary>Moves the mouse to the object's centre, presses for one frame and releases for one frame.</summary>
    public void Click(SceneObject target)
    {
        ClickAt(CentreOf(target));
    }

    /// <summary>Presses and releases the mouse at a window position.</summary>
    public void ClickAt(Vector2 windowPosition)
    {
        world.Input.SetMousePosition(windowPosition);
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.Frame(frameSeconds);
        world.Input.SetMouseButton(MouseButton.Left, false);
        world.Frame(frameSeconds);
    }

    /// <summary>Moves the mouse without pressing and steps one frame.</summary>
    public void MoveTo(Vector2 windowPosition)
    {
        world.Input.SetMousePosition(windowPosition);
        world.Frame(frameSeconds);
    }

    /// <summary>Presses at one window position, moves to another over some frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        world.Input.SetMousePosition(from);
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.Frame(frameSeconds);
        for (var i = 1; i <= Math.Max(1, steps); i++)
        {
            world.Input.SetMousePosition(Vector2.Lerp(from, to, (float)i / Math.Max(1, steps)));
            world.Frame(frameSeconds);
        }
        world.Input.SetMouseButton(MouseButton.Left, false);
        world.Frame(frameSeconds);
    }

    /// <summary>Types characters into whatever field has the keyboard, one frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) world.Input.AddTypedCharacter(c);
        world.Frame(frameSeconds);
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void PressKey(Key key)
    {
        world.Input.SetKey(key, true);
        world.Frame(frameSeconds);
        world.Input.SetKey(key, false);
        world.Frame(frameSeconds);
    }

    /// <summary>The window-pixel centre of an object's box as laid out now.</summary>
    public Vector2 CentreOf(SceneObject target) => UiLayout.Centre(RectOf(target));

    /// <summary>The object's box in window pixels as laid out now.</summary>
    public Vector4 RectOf(SceneObject target)
    {
        var element = target.GetComponent<UiElement>()
            ?? throw new InvalidOperationException($"'{target.name}' has no UI box to click.");
        if (!target.activeInHierarchy) throw new InvalidOperationException($"'{target.name}' is not active.");
        world.Ui.Refresh();
        return world.Ui.WindowRectOf(element);
    }

    private static SceneObject Require(string objectName) =>
        SceneObject.Find(objectName) ?? throw new InvalidOperationException($"No active object named '{objectName}'.");
}

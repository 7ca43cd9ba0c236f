using System.Diagnostics.CodeAnalysis;
using Vanguard.Engine.Input;

namespace Vanguard.Game.Platform.Input;

/// <summary>A key or a mouse button that a control is bound to; stored in the profile as "E" or "Mouse Left".</summary>
public readonly record struct InputBinding
{
    private const string MousePrefix = "Mouse ";

    private InputBinding(Key key, MouseButton? mouse)
    {
        this.key = key;
        this.mouse = mouse;
    }

    public Key key { get; }

    public MouseButton? mouse { get; }

    public bool isNone => key == Key.None && mouse == null;

    public static InputBinding None => default;

    public static InputBinding Of(Key key) => new(key, null);

    public static InputBinding Of(MouseButton button) => new(Key.None, button);

    public bool Held(Engine.Input.InputState input) => mouse is { } button ? input.GetMouseButton(button) : key != Key.None && input.GetKey(key);

    public bool Down(Engine.Input.InputState input) => mouse is { } button ? input.GetMouseButtonDown(button) : key != Key.None && input.GetKeyDown(key);

    /// <summary>The stored form.</summary>
    public override string ToString() => mouse is { } button ? MousePrefix + button : key.ToString();

    /// <summary>Reads a stored form; false for anything that names no key or mouse button.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        if (string.IsNullOrEmpty(text)) return false;
        if (text.StartsWith(MousePrefix, StringComparison.Ordinal))
        {
            if (!Enum.TryParse<MouseButton>(text[MousePrefix.Length..], out var button) || !Enum.IsDefined(button)) return false;
            binding = Of(button);
            return true;
        }
        if (!Enum.TryParse<Key>(text, out var key) || !Enum.IsDefined(key) || key == Key.None || int.TryParse(text, out _)) return false;
        binding = Of(key);
        return true;
    }
}

/*
 * Holds a value in its type's slot and blanks the others, so equality shows whether a write
 * changes anything.
 */
namespace Vanguard.Engine.Settings;

/// <summary>One stored value with its type.</summary>
public readonly record struct SettingValue(SettingType type, int intValue, float floatValue, string? stringValue)
{
    public static SettingValue Of(int value) => new(SettingType.Int, value, 0f, null);

    /// <summary>
    /// Of(1f) differs from Of(1) by type, so replacing one with the other is a change.
    /// </summary>
    public static SettingValue Of(float value) => new(SettingType.Float, 0, value, null);

    public static SettingValue Of(string value) => new(SettingType.String, 0, 0f, value);
}

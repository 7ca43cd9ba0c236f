namespace Vanguard.Engine.Settings;

/// <summary>The three value types of the settings store, named as they are in the file.</summary>
public enum SettingType
{
    Int,
    Float,
    String,
}

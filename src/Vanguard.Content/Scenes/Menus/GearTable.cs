namespace Vanguard.Content.Scenes.Menus;

/// <summary>The guns of the gear screen by gun index, as the player reads their names.</summary>
internal static class GearTable
{
    public static readonly string[] Names = ["PISTOL", "CARBINE", "BULLPUP RIFLE", "SMG", "AK RIFLE", "MACHINE GUN", "SNIPER RIFLE"];

    public static int Count => Names.Length;
}

namespace Vanguard.Game.Frontend.Shops;

/// <summary>Where a gear screen runs: in the menus with the stage, or in a level as a pause screen that equips at once.</summary>
public enum GearSelectionType
{
    Menus = 0,
    Gameplay = 1,
}

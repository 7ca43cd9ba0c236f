using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons;

/// <summary>What the arms in view wear: the sleeve in the uniform's colour and the gloves of the character.</summary>
public readonly record struct ArmColors(Color32 sleeve, Color32 glove)
{
    /// <summary>Sleeves in a colour, with the standard dark gloves.</summary>
    public static ArmColors Sleeve(Color sleeve) => new(sleeve, WeaponColors.Glove);
}

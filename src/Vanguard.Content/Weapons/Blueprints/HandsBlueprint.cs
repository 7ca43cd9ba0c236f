using System.Numerics;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>Bare hands: two gloved fists up in a guard, the right one leading the punches.</summary>
internal static class HandsBlueprint
{
    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.Hands, new Vector3(0.16f, -0.13f, 0.42f), new Vector3(0f, -12f, -20f));
        b.Gun(null);
        b.HoldingArm(WeaponPart.RightArm, HeldPose.Fist(b, new Vector3(0.16f, -0.13f, 0.42f)));
        b.FreeArm(WeaponPart.LeftArm, HeldPose.Fist(b, new Vector3(-0.15f, -0.12f, 0.44f)));
        return b;
    }
}

using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>The grenade's body, spoon and pin, around the body's centre: in the hand, on the ground and in flight.</summary>
internal static class GrenadeShapes
{
    private static readonly Color32 Olive = new(72, 82, 52);

    /// <summary>The egg-shaped body with its seam and the fuse on top.</summary>
    public static void Body(ShapeWriter w)
    {
        w.color = Olive;
        w.Ball(Vector3.Zero, new Vector3(0.062f, 0.07f, 0.062f), 14);
        w.color = WeaponColors.Shade(Olive, 0.75f);
        w.Tube(new Vector3(0f, -0.003f, 0f), new Vector3(0f, 0.003f, 0f), 0.0315f, 14);
        w.color = new Color32(200, 180, 60);
        w.Tube(new Vector3(0f, 0.012f, 0f), new Vector3(0f, 0.016f, 0f), 0.028f, 14);
        w.color = WeaponColors.Gunmetal;
        w.Tube(new Vector3(0f, 0.03f, 0f), new Vector3(0f, 0.055f, 0f), 0.0095f, 10);
        w.Tube(new Vector3(0f, 0.055f, 0f), new Vector3(0f, 0.06f, 0f), 0.011f, 10, 0.007f);
    }

    /// <summary>The spoon: from the fuse's top down the side of the body, pressed against it by the fist.</summary>
    public static void Spoon(ShapeWriter w)
    {
        w.color = WeaponColors.Steel;
        w.Bevel(new Vector3(0.016f, 0.057f, 0f), new Vector3(0.02f, 0.004f, 0.012f), 0.001f);
        w.PushTurn(new Vector3(0.026f, 0.055f, 0f), new Vector3(0f, 0f, -72f));
        w.Bevel(new Vector3(0.026f, 0.055f - 0.02f, 0f), new Vector3(0.004f, 0.042f, 0.012f), 0.001f);
        w.Pop();
        w.PushTurn(new Vector3(0.034f, 0.02f, 0f), new Vector3(0f, 0f, -8f));
        w.Bevel(new Vector3(0.036f, 0.0f, 0f), new Vector3(0.004f, 0.045f, 0.012f), 0.001f);
        w.Pop();
    }

    /// <summary>The ring and the pin through the fuse.</summary>
    public static void Pin(ShapeWriter w)
    {
        w.color = WeaponColors.BrightSteel;
        w.Tube(new Vector3(-0.012f, 0.045f, 0f), new Vector3(0.012f, 0.045f, 0f), 0.0013f, 5);
        var centre = new Vector3(-0.028f, 0.045f, 0f);
        for (var i = 0; i < 10; i++)
        {
            var a0 = i * MathF.Tau / 10f;
            var a1 = (i + 1) * MathF.Tau / 10f;
            var p0 = centre + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * 0.013f;
            var p1 = centre + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * 0.013f;
            w.Tube(p0, p1, 0.0016f, 5);
        }
    }
}

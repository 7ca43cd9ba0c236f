using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>Spent cases and shells, written from the base along an axis: the same shapes eject from the guns and sit in the loading hand.</summary>
internal static class ShellCasingShapes
{
    /// <summary>A bottlenecked rifle case: rim, body, shoulder and neck, open at the mouth.</summary>
    public static void RifleCase(ShapeWriter w, Vector3 baseCentre, Vector3 axis, float length = 0.045f, float radius = 0.0048f, Color32? metal = null)
    {
        w.color = metal ?? WeaponColors.Brass;
        var shoulder = baseCentre + axis * (length * 0.72f);
        w.Tube(baseCentre, baseCentre + axis * 0.0015f, radius, 8);
        w.Tube(baseCentre + axis * 0.0015f, baseCentre + axis * 0.003f, radius * 0.82f, 8);
        w.Tube(baseCentre + axis * 0.003f, shoulder, radius, 8, radius * 0.94f);
        w.Tube(shoulder, shoulder + axis * (length * 0.08f), radius * 0.94f, 8, radius * 0.62f);
        w.Tube(shoulder + axis * (length * 0.08f), baseCentre + axis * length, radius * 0.62f, 8);
    }

    /// <summary>A straight pistol case.</summary>
    public static void PistolCase(ShapeWriter w, Vector3 baseCentre, Vector3 axis)
    {
        w.color = WeaponColors.Brass;
        w.Tube(baseCentre, baseCentre + axis * 0.0012f, 0.0049f, 8);
        w.Tube(baseCentre + axis * 0.0012f, baseCentre + axis * 0.0025f, 0.0041f, 8);
        w.Tube(baseCentre + axis * 0.0025f, baseCentre + axis * 0.019f, 0.0048f, 8, 0.0046f);
    }

    /// <summary>A shotgun shell: a tall brass head, a red ribbed hull and a darker crimp.</summary>
    public static void ShotgunShell(ShapeWriter w, Vector3 baseCentre, Vector3 axis)
    {
        w.color = WeaponColors.Brass;
        w.Tube(baseCentre, baseCentre + axis * 0.0015f, 0.0118f, 10);
        w.Tube(baseCentre + axis * 0.0015f, baseCentre + axis * 0.014f, 0.0107f, 10);
        w.color = WeaponColors.Red;
        w.Tube(baseCentre + axis * 0.014f, baseCentre + axis * 0.064f, 0.0105f, 10);
        w.color = WeaponColors.Shade(WeaponColors.Red, 0.6f);
        w.Tube(baseCentre + axis * 0.064f, baseCentre + axis * 0.068f, 0.0098f, 10, 0.006f);
    }
}

/*
 * Draws an arrow into a ShapeWriter from the nock forward, placing each part by its distance along
 * the axis. The head takes the last 0.045 of the length and the shaft fills what remains.
 */
using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>The arrow, on the string and in flight: nock, three vanes, a dark shaft and a steel broadhead.</summary>
internal static class ArrowShapes
{
    private static readonly Color32 Shaft = new(32, 32, 34);
    private static readonly Color32 Vane = new(235, 120, 30);
    private static readonly Color32 CockVane = new(235, 232, 220);

    /// <summary>Writes an arrow from the nock along an axis (of unit length) over the given length.</summary>
    public static void Arrow(ShapeWriter w, Vector3 nock, Vector3 axis, float length)
    {
        // Crossing with a nearly parallel vector gives almost zero, which cannot be normalised, so
        // a steep axis uses X instead of Y. For an axis of +z, side is -x and up is +y.
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        w.color = CockVane;
        w.Tube(nock, nock + axis * 0.012f, 0.0042f, 6);
        w.color = Shaft;
        w.Tube(nock + axis * 0.012f, nock + axis * (length - 0.045f), 0.0038f, 6);
        // Vanes sit at 0, 120 and 240 degrees from up; the first takes the pale colour. They end
        // at 0.11, so a length above 0.155 keeps them clear of the head.
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3f;
            var out1 = up * MathF.Cos(angle) + side * MathF.Sin(angle);
            w.color = i == 0 ? CockVane : Vane;
            var a = nock + axis * 0.025f + out1 * 0.003f;
            var b = nock + axis * 0.11f + out1 * 0.003f;
            var c = nock + axis * 0.095f + out1 * 0.014f;
            var d = nock + axis * 0.04f + out1 * 0.016f;
            w.Card(a, b, c, d);
        }
        w.color = WeaponColors.BrightSteel;
        var head = nock + axis * (length - 0.045f);
        w.Tube(head, head + axis * 0.015f, 0.0045f, 6);
        w.Tube(head + axis * 0.015f, nock + axis * length, 0.0045f, 6, 0.0004f);
        // Two flat cards meeting at the tip form the blade, reaching 0.011 to either side along
        // up.
        w.Card(head + axis * 0.012f + up * 0.004f, nock + axis * length, head + axis * 0.012f - up * 0.004f, head + axis * 0.01f - up * 0.011f);
        w.Card(head + axis * 0.012f + up * 0.011f, nock + axis * length, head + axis * 0.012f - up * 0.004f, head + axis * 0.012f + up * 0.004f);
    }
}

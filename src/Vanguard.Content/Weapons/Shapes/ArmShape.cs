using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>
/// A gloved hand and the sleeved arm behind it: palm, four curled fingers, a thumb, knuckle pads, the glove's cuff,
/// the forearm in the uniform's colour with a rolled cuff, and the upper arm running back to the shoulder.
/// </summary>
internal static class ArmShape
{
    private static readonly float[] FingerOffsets = [0.029f, 0.01f, -0.009f, -0.027f];
    private static readonly float[] FingerLengths = [0.046f, 0.05f, 0.047f, 0.038f];

    /// <summary>Writes the arm in model space; the pose's hand vectors are in gun space and turned by the gun's rest pose.</summary>
    public static void Write(ShapeWriter w, ArmPose pose, Matrix4x4 gunRest, ArmColors colors, bool left)
    {
        var wrist = Vector3.Transform(pose.wrist, gunRest);
        var fingers = Vector3.Normalize(Vector3.TransformNormal(pose.fingers, gunRest));
        var back = Vector3.TransformNormal(pose.back, gunRest);
        back = Vector3.Normalize(back - fingers * Vector3.Dot(back, fingers));
        var thumb = Vector3.Cross(back, fingers) * (left ? 1f : -1f);
        var hand = new Matrix4x4(
            thumb.X, thumb.Y, thumb.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            fingers.X, fingers.Y, fingers.Z, 0f,
            wrist.X, wrist.Y, wrist.Z, 1f);
        w.Push(hand);
        Hand(w, pose.curl, colors.glove);
        w.Pop();
        // The wrist bends: glove cuff and sleeve run from the wrist to the elbow, whichever way the fingers point.
        var toElbow = Vector3.Normalize(pose.elbow - wrist);
        w.color = colors.glove;
        w.Tube(wrist + toElbow * 0.075f, wrist - toElbow * 0.006f, 0.038f, 8, 0.033f);
        if (pose.watch) Watch(w, wrist + toElbow * 0.045f, toElbow, back);
        Sleeve(w, wrist + toElbow * 0.06f, pose.elbow, pose.shoulder, colors.sleeve);
    }

    private static void Hand(ShapeWriter w, float curl, Color32 glove)
    {
        w.color = glove;
        w.Bevel(new Vector3(0f, 0f, 0.05f), new Vector3(0.084f, 0.032f, 0.092f), 0.008f);
        for (var i = 0; i < FingerOffsets.Length; i++) Finger(w, new Vector3(FingerOffsets[i], 0f, 0.094f), FingerLengths[i], curl);
        Thumb(w, curl);
        w.color = WeaponColors.Shade(glove, 0.5f);
        w.Bevel(new Vector3(0f, 0.019f, 0.082f), new Vector3(0.08f, 0.01f, 0.026f), 0.003f);
        w.Bevel(new Vector3(0f, 0.018f, 0.035f), new Vector3(0.05f, 0.008f, 0.04f), 0.003f);
    }

    /// <summary>A watch on the wrist, its face turned the way the back of the hand looks.</summary>
    private static void Watch(ShapeWriter w, Vector3 at, Vector3 along, Vector3 back)
    {
        w.color = WeaponColors.PolymerGrip;
        w.Tube(at - along * 0.011f, at + along * 0.011f, 0.041f, 8);
        var face = Vector3.Normalize(back - along * Vector3.Dot(back, along));
        w.Tube(at + face * 0.036f, at + face * 0.047f, 0.017f, 8);
        w.color = new Color32(120, 140, 120);
        w.Tube(at + face * 0.047f, at + face * 0.0485f, 0.013f, 8);
    }

    /// <summary>Three joints bending towards the palm; a curl of 1 closes the finger around a grip.</summary>
    private static void Finger(ShapeWriter w, Vector3 knuckle, float length, float curl)
    {
        var segment = length * 0.5f;
        w.PushTurn(knuckle, new Vector3(curl * 70f, 0f, 0f));
        w.Bevel(knuckle + new Vector3(0f, 0f, segment * 0.5f), new Vector3(0.019f, 0.02f, segment + 0.008f), 0.005f);
        var middle = knuckle + new Vector3(0f, 0f, segment);
        w.PushTurn(middle, new Vector3(curl * 80f, 0f, 0f));
        w.Bevel(middle + new Vector3(0f, 0f, segment * 0.45f), new Vector3(0.018f, 0.018f, segment * 0.9f + 0.006f), 0.005f);
        var tip = middle + new Vector3(0f, 0f, segment * 0.9f);
        w.PushTurn(tip, new Vector3(curl * 50f, 0f, 0f));
        w.Bevel(tip + new Vector3(0f, 0f, 0.009f), new Vector3(0.017f, 0.016f, 0.02f), 0.005f);
        w.Pop();
        w.Pop();
        w.Pop();
    }

    private static void Thumb(ShapeWriter w, float curl)
    {
        var root = new Vector3(0.036f, -0.008f, 0.018f);
        w.PushTurn(root, new Vector3(25f + curl * 30f, -35f + curl * 10f, 0f));
        w.Bevel(root + new Vector3(0f, 0f, 0.024f), new Vector3(0.024f, 0.022f, 0.05f), 0.006f);
        var joint = root + new Vector3(0f, 0f, 0.048f);
        w.PushTurn(joint, new Vector3(curl * 35f, -curl * 20f, 0f));
        w.Bevel(joint + new Vector3(0f, 0f, 0.017f), new Vector3(0.021f, 0.019f, 0.036f), 0.006f);
        w.Pop();
        w.Pop();
    }

    private static void Sleeve(ShapeWriter w, Vector3 cuff, Vector3 elbow, Vector3 shoulder, Color32 sleeve)
    {
        var toElbow = Vector3.Normalize(elbow - cuff);
        w.color = WeaponColors.Shade(sleeve, 0.78f);
        w.Tube(cuff, cuff + toElbow * 0.045f, 0.043f, 8, 0.045f);
        w.color = sleeve;
        w.Tube(cuff + toElbow * 0.045f, elbow, 0.044f, 8, 0.052f);
        w.Ball(elbow, new Vector3(0.106f), 8);
        w.color = WeaponColors.Shade(sleeve, 0.9f);
        w.Tube(elbow, shoulder, 0.056f, 8, 0.064f);
    }
}

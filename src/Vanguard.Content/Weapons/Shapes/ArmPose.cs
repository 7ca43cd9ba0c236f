using System.Numerics;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>
/// Where an arm is at rest: the wrist, the way the fingers point and the back of the hand faces (all in gun space),
/// how far the fingers curl (0 flat, 1 a fist), and the elbow and shoulder in model space, off towards the body.
/// </summary>
internal sealed record ArmPose(Vector3 wrist, Vector3 fingers, Vector3 back, float curl, Vector3 elbow, Vector3 shoulder, bool watch = false);

using System.Numerics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>Where on the carried rifle (in gun space) the support hand holds it, the aiming eye looks along it and the left hand takes the magazine.</summary>
internal sealed record SoldierGrip(Vector3 supportHand, Vector3 sightLine, Vector3 magazineGrab)
{
    /// <summary>A figure with nothing in its hands still poses them as if it held a rifle of about this size.</summary>
    public static SoldierGrip Unarmed { get; } = new(new Vector3(-0.05f, -0.02f, 0.2f), new Vector3(0f, 0.08f, -0.1f), new Vector3(0f, -0.08f, 0.1f));
}

using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>
/// Carries a character-controller body along a zipline: at a constant speed along world -Z, stopped by whatever
/// it runs into. Ziplines are strung along -Z for it.
/// </summary>
public sealed class ZiplineModel : Behaviour
{
    /// <summary>Metres per second along the line.</summary>
    public float speed = 6f;

    private CharacterController? controller;

    protected override void Start() => controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        controller ??= GetComponent<CharacterController>();
        controller?.Move(new Vector3(0f, 0f, -1f) * speed * Time.deltaTime);
    }
}

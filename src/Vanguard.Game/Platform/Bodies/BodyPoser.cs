using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Bodies;

/// <summary>Poses a figure nobody steers (the squad on the shop's stage) every frame with whatever its parameters say: at ease, breathing.</summary>
public sealed class BodyPoser : Behaviour
{
    public IPosedBody? body;

    protected override void LateUpdate()
    {
        var seconds = Time.deltaTime;
        if (body != null && seconds > 0f) body.Pose(seconds);
    }
}

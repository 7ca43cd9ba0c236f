/*
 * Holds the trigger for half a second and checks that the rounds spent match the hits on the
 * target ahead.
 */
using Vanguard.Engine.Input;

namespace Vanguard.Game.Tests.Weapons;

public sealed class FireTests
{
    [Fact]
    public void Holding_the_trigger_spends_rounds_and_hits_what_is_in_front()
    {
        using var scene = new WeaponScene();
        var target = scene.Target(10f);
        var gun = scene.Held;
        Assert.Equal(2, gun.weaponNumber);
        var start = gun.bulletsLeft;
        scene.Hold(MouseButton.Left);
        scene.Seconds(0.5f);
        scene.Hold(MouseButton.Left, false);
        // The half second is 30 frames; the range allows a shot either way.
        Assert.InRange(start - gun.bulletsLeft, 4, 6);
        Assert.Equal(start - gun.bulletsLeft, target.hits.Count);
    }
}

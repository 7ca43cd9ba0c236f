using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.Tests.Weapons;

public sealed class SightTests
{
    /// <summary>
    /// Gives the player an inactive scope object before selecting the gun, so its active state can
    /// be followed from the start. The caller owns the returned scene and has to dispose of it,
    /// which is why each test binds it to a using variable.
    /// </summary>
    private static (WeaponScene scene, SceneObject scope) Scene(int slot)
    {
        var scene = new WeaponScene();
        var scope = new SceneObject("Scope");
        scope.SetActive(false);
        scene.Player.scopeUiObj = scope;
        scene.Select(slot);
        return (scene, scope);
    }

    /// <summary>
    /// Counts enabled renderers below the view model pivot, so zero means that nothing of the gun
    /// is drawn even if its objects are still active.
    /// </summary>
    private static int Drawn(WeaponScene scene) =>
        scene.Player.viewModelPivot!.sceneObject.GetComponentsInChildren<MeshRenderer>().Count(r => r.enabled);

    [Fact]
    public void The_crosshair_shows_at_the_hip_and_goes_at_the_iron_sights()
    {
        var (scene, scope) = Scene(WeaponSlots.Carbine);
        using var _ = scene;
        var crosshair = scene.Player.crosshairUiObj!;
        scene.Frames(2);
        Assert.True(crosshair.activeSelf);
        scene.Hold(MouseButton.Right);
        scene.Seconds(0.5f);
        Assert.True(scene.Aim.zoomed);
        Assert.False(crosshair.activeSelf, "the sights take the crosshair's place");
        Assert.False(scope.activeSelf, "iron sights are no scope");
        Assert.False(scene.Aim.throughScope);
        scene.Hold(MouseButton.Right, false);
        scene.Seconds(0.5f);
        Assert.True(crosshair.activeSelf);
    }

    [Fact]
    public void Through_the_scope_the_picture_replaces_the_gun_once_the_view_has_closed_in()
    {
        var (scene, scope) = Scene(WeaponSlots.Sniper);
        using var _ = scene;
        Assert.True(scene.Held.scoped);
        var camera = scene.Player.GetComponent<Vanguard.Game.Platform.Player.LookController>()!.playerCamera!;
        // The count at the hip serves as the baseline for the gun having come back complete.
        var drawn = Drawn(scene);
        Assert.True(drawn > 0);
        scene.Hold(MouseButton.Right);
        // Three frames are enough to start the zoom but not to narrow the view to the scope's
        // limit.
        scene.Frames(3);
        Assert.True(scene.Aim.zoomed);
        Assert.False(scope.activeSelf, "the view is still closing in");
        scene.Until(() => scope.activeSelf, 1f, "the scope's picture");
        // The picture may appear slightly before the full zoom, by at most scopeFovSlack degrees.
        Assert.True(camera.fieldOfView <= scene.Held.zoomFOV + scene.Aim.scopeFovSlack);
        Assert.Equal(0, Drawn(scene));
        Assert.False(scene.Player.crosshairUiObj!.activeSelf);

        // A shot through the scope fires without a flash in the picture.
        scene.Hold(MouseButton.Left);
        scene.Frames(2);
        scene.Hold(MouseButton.Left, false);
        Assert.Equal(scene.Held.bulletsPerClip - 1, scene.Held.bulletsLeft);
        // A muzzle flash drawn as a mesh under the pivot would raise this count above zero.
        Assert.Equal(0, Drawn(scene));

        scene.Hold(MouseButton.Right, false);
        scene.Frames(2);
        Assert.False(scope.activeSelf);
        scene.Seconds(0.5f);
        Assert.Equal(drawn, Drawn(scene));
        Assert.True(scene.Player.crosshairUiObj!.activeSelf);
    }

    [Fact]
    public void A_reload_takes_the_eye_from_the_scope_and_gives_the_gun_back()
    {
        var (scene, scope) = Scene(WeaponSlots.Sniper);
        using var _ = scene;
        var drawn = Drawn(scene);
        scene.Hold(MouseButton.Right);
        scene.Until(() => scope.activeSelf, 1f, "the scope's picture");
        // A full magazine would refuse the reload and the scope would stay up.
        scene.Held.bulletsLeft = 1;
        scene.Tap(Key.R);
        scene.Frames(2);
        Assert.True(scene.Aim.reloading);
        Assert.False(scope.activeSelf);
        Assert.Equal(drawn, Drawn(scene));
    }
}

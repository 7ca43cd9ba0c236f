/*
 * Drives the weapon gallery through simulated key presses and checks what the weapons, emitters
 * and lights do in response. Press and Frames advance the world, so each check sees the state
 * after the key has been handled.
 */
using Vanguard.Content.Scenes;
using Vanguard.Content.Scenes.Gallery;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Scenes;

public sealed class WeaponGalleryTests
{
    [Fact]
    public void Every_weapon_comes_into_the_hands_and_plays_every_trigger_from_its_key()
    {
        var world = new World(1, GameScenes.Catalog());
        world.Scenes.LoadSceneImmediately(WeaponGalleryScene.Name);
        Frames(world, 2);
        var gallery = SceneObject.FindFirst<GalleryController>()!;
        var seen = new HashSet<WeaponModelKind>();
        // One press of Right per kind must visit every kind, so the selection has to wrap round to
        // the weapon shown at the start. A repeat would leave the set smaller than the enum.
        for (var i = 0; i < Enum.GetValues<WeaponModelKind>().Length; i++)
        {
            Press(world, Key.Right);
            var model = gallery.current!;
            seen.Add(model.kind);
            foreach (var (key, trigger) in GalleryController.TriggerKeys)
            {
                Press(world, key);
                // A trigger that is still set after the two frames of Press was not consumed by
                // the animator.
                Assert.False(model.animator.IsTriggerSet(trigger), $"{model.kind} ignored {key}");
                // Forty frames, two thirds of a second, let the motion play before the next key.
                Frames(world, 40);
            }
        }
        Assert.Equal(Enum.GetValues<WeaponModelKind>().Length, seen.Count);
    }

    [Fact]
    public void The_wall_takes_impacts_and_a_blast_on_their_keys()
    {
        var world = new World(1, GameScenes.Catalog());
        world.Scenes.LoadSceneImmediately(WeaponGalleryScene.Name);
        Frames(world, 2);
        Press(world, Key.I);
        Assert.True(world.Rendering.Emitters.Count(e => e.particleCount > 0) >= GalleryEffects.Panels.Count);
        Press(world, Key.X);
        Assert.Contains(world.Rendering.Lights, light => light.sceneObject.name == "BlastLight" && light.intensity > 1f);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for one, so that pressing the same key again
    /// counts as a new press.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.SetKey(key, true);
        Frames(world, 1);
        world.Input.SetKey(key, false);
        Frames(world, 1);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(1f / 60f);
    }
}

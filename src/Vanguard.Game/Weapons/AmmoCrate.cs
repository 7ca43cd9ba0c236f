using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Weapons;

/// <summary>
/// An ammunition crate: used, it gives the weapon in hand a magazine's worth of rounds, as a pickup of that weapon
/// would. A full reserve, a blade or bare hands take nothing and the crate stays.
/// </summary>
public sealed class AmmoCrate : Behaviour, IUsable
{
    public bool removeOnUse = true;
    public AudioClip? pickupSound;
    public AudioClip? fullSound;

    public void PickUpItem()
    {
        var inventory = SceneObject.FindFirst<CameraRig>()?.weaponHolder?.sceneObject.GetComponent<WeaponInventory>();
        var held = inventory?.CurrentWeaponBehaviorComponent;
        var effects = inventory?.playerObj?.GetComponent<FirstPersonPlayer>()?.impactEffects;
        if (held == null || held.unarmed || held.isMelee || held.ammo >= held.maxAmmo)
        {
            Play(effects, fullSound);
            return;
        }
        held.ammo = Math.Min(held.ammo + Math.Max(1, held.bulletsPerClip), held.maxAmmo);
        Play(effects, pickupSound);
        if (removeOnUse) SceneObject.Destroy(sceneObject);
    }

    private void Play(ImpactEffects? effects, AudioClip? clip)
    {
        if (clip == null) return;
        if (effects?.pools != null) PositionalSound.PlayClipAt(effects.pools, effects.soundPool, clip, transform.Position, SoundClass.Device, 0.75f);
        else AudioSource.PlayClipAtPoint(clip, transform.Position, 0.75f);
    }
}

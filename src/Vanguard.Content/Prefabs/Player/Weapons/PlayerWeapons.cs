using Vanguard.Content.Audio;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.ViewModel;
using Vanguard.Game.Platform.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// The weapon side of the player: the weapon holder's inventory and its three weapon voices, the pivot the weapons
/// hang from with the aim and sway kit, every weapon of the order, the impact effects and the pools they draw from.
/// </summary>
internal static class PlayerWeapons
{
    /// <summary>The weapon side of a player whose arms wear the given sleeves and gloves (the chosen character's).</summary>
    public static void Build(SceneObject root, SceneObject holder, FirstPersonPlayer player, PlayerMotor motor, CameraRig rig, ArmColors arms)
    {
        var pools = new SceneObject("Pools", root.transform).AddComponent<PooledObjectService>();
        pools.pools = EffectPools.Pools();
        var effects = root.AddComponent<ImpactEffects>();
        effects.pools = pools;
        effects.surfaces = EffectPools.Surfaces(pools.transform);
        effects.tracerPool = EffectPools.IndexOf(EffectPools.Tracer);
        effects.explosionPool = EffectPools.IndexOf(EffectPools.Explosion);
        effects.scorchPool = EffectPools.IndexOf(EffectPools.Scorch);
        effects.soundPool = EffectPools.IndexOf(EffectPools.Voice);
        effects.explosionSound = SoundLibrary.Explosion;
        effects.cameraRig = rig;

        var inventory = holder.AddComponent<WeaponInventory>();
        for (var i = 0; i < 3; i++) Voice(holder);
        inventory.maxWeapons = WeaponSlots.MaxCarried;
        inventory.grenadeWeapon = WeaponSlots.Grenade;
        inventory.playerObj = root;
        inventory.input = root.GetComponent<InputState>();
        inventory.motor = motor;
        inventory.cameraRig = rig;

        var pivotObject = new SceneObject("ViewModelPivot", holder.transform) { layer = GameLayers.Player };
        var sway = pivotObject.AddComponent<ViewSwayAnimation>();
        sway.motor = motor;
        var aim = pivotObject.AddComponent<AimController>();
        aim.player = player;
        aim.motor = motor;
        aim.look = root.GetComponent<LookController>();
        aim.inventory = inventory;
        var pivot = pivotObject.AddComponent<ViewModelPivot>();
        pivot.aim = aim;
        pivot.sway = sway;
        inventory.pivot = pivot;

        foreach (var definition in WeaponData.Current) inventory.weaponOrder.Add(WeaponRig.Build(pivotObject.transform, definition, arms));

        player.weaponInventory = inventory;
        player.aimController = aim;
        player.viewModelPivot = pivot;
        player.impactEffects = effects;
    }

    private static void Voice(SceneObject holder)
    {
        var source = SoundClasses.Apply(holder.AddComponent<AudioSource>(), SoundClass.OwnWeapon);
        source.playOnAwake = false;
    }
}

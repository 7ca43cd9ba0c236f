/*
 * Turns the sound names, sound roles and pool names of weapon definitions into clips and pool
 * indices; WeaponRig passes the shared instance to CopyFrom.
 */
using Vanguard.Content.Audio;
using Vanguard.Engine.Audio;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>The game's synthesized sounds and the player's effect pools, for the names in weapon definitions.</summary>
public sealed class WeaponAssets : IWeaponAssets
{
    public static readonly WeaponAssets Instance = new();

    public AudioClip? Sound(string name) => SoundLibrary.TryGet(name, out var clip) ? clip : null;

    /// <summary>
    /// A role outside the five listed still gets a clip, the reload click, whereas Sound gives null
    /// for an unknown name.
    /// </summary>
    public AudioClip? StandInSound(string role) => role switch
    {
        "fire" => SoundLibrary.GunshotRifle,
        "reload" => SoundLibrary.ReloadMagazine,
        "empty" => SoundLibrary.EmptyClick,
        "ready" => SoundLibrary.WeaponReady,
        "melee" => SoundLibrary.MeleeSwing,
        _ => SoundLibrary.ReloadClick,
    };

    public int Pool(string name) => EffectPools.IndexOf(name);
}

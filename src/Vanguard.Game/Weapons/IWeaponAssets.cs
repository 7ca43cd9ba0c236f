using Vanguard.Engine.Audio;

namespace Vanguard.Game.Weapons;

/// <summary>Where a weapon definition's names turn into the game's sounds and object pools.</summary>
public interface IWeaponAssets
{
    /// <summary>The sound of that name, or null when there is none.</summary>
    AudioClip? Sound(string name);

    /// <summary>The sound a weapon uses for a role ("fire", "reload", "empty", ...) when its own is missing.</summary>
    AudioClip? StandInSound(string role);

    /// <summary>The pool index of a named pool, or 0 when there is none.</summary>
    int Pool(string name);
}

using System.Diagnostics.CodeAnalysis;
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>Every sound of the game, synthesized once (deterministically) the first time the library is used.</summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, AudioClip> Clips = Build();

    /// <summary>The names of all clips (see <see cref="SoundNames"/> and <see cref="FootstepNames"/>).</summary>
    public static IReadOnlyCollection<string> Names => Clips.Keys;

    public static AudioClip GunshotPistol => Get(SoundNames.GunshotPistol);
    public static AudioClip GunshotRifle => Get(SoundNames.GunshotRifle);
    public static AudioClip GunshotShotgun => Get(SoundNames.GunshotShotgun);
    public static AudioClip GunshotSniper => Get(SoundNames.GunshotSniper);
    public static AudioClip GunshotSilenced => Get(SoundNames.GunshotSilenced);
    public static AudioClip ReloadClick => Get(SoundNames.ReloadClick);
    public static AudioClip ReloadMagazine => Get(SoundNames.ReloadMagazine);
    public static AudioClip EmptyClick => Get(SoundNames.EmptyClick);
    public static AudioClip WeaponReady => Get(SoundNames.WeaponReady);
    public static AudioClip MeleeSwing => Get(SoundNames.MeleeSwing);
    public static AudioClip BulletImpact => Get(SoundNames.BulletImpact);
    public static AudioClip Explosion => Get(SoundNames.Explosion);
    public static AudioClip Alarm => Get(SoundNames.Alarm);
    public static AudioClip Door => Get(SoundNames.Door);
    public static AudioClip HelicopterLoop => Get(SoundNames.HelicopterLoop);
    public static AudioClip TruckLoop => Get(SoundNames.TruckLoop);
    public static AudioClip UiClick => Get(SoundNames.UiClick);
    public static AudioClip UiBeepLow => Get(SoundNames.UiBeepLow);
    public static AudioClip UiBeep => Get(SoundNames.UiBeep);
    public static AudioClip UiBeepHigh => Get(SoundNames.UiBeepHigh);
    public static AudioClip TypingTick => Get(SoundNames.TypingTick);
    public static AudioClip CountdownBeep => Get(SoundNames.CountdownBeep);
    public static AudioClip Pickup => Get(SoundNames.Pickup);
    public static AudioClip LevelWin => Get(SoundNames.LevelWin);
    public static AudioClip LevelLose => Get(SoundNames.LevelLose);
    public static AudioClip MusicMenu => Get(SoundNames.MusicMenu);
    public static AudioClip MusicMission => Get(SoundNames.MusicMission);
    public static AudioClip MineBeep => Get(SoundNames.MineBeep);
    public static AudioClip MineBlast => Get(SoundNames.MineBlast);
    public static AudioClip LadderClimb => Get(SoundNames.LadderClimb);
    public static AudioClip ZiplineRun => Get(SoundNames.ZiplineRun);
    public static AudioClip TargetHit => Get(SoundNames.TargetHit);
    public static AudioClip Waypoint => Get(SoundNames.Waypoint);
    public static AudioClip MusicCombat => Get(SoundNames.MusicCombat);
    public static AudioClip BombArmed => Get(SoundNames.BombArmed);
    public static AudioClip BombDefused => Get(SoundNames.BombDefused);
    public static AudioClip BombTick => Get(SoundNames.BombTick);
    public static AudioClip HackDone => Get(SoundNames.HackDone);
    public static AudioClip CameraBeep => Get(SoundNames.CameraBeep);
    public static AudioClip CameraWreck => Get(SoundNames.CameraWreck);
    public static AudioClip Gate => Get(SoundNames.Gate);

    /// <summary>The laptop's typing bursts, one picked at random for each hack step.</summary>
    public static AudioClip[] LaptopTyping()
    {
        var bursts = new AudioClip[DeviceSounds.TypingNames.Length];
        for (var i = 0; i < bursts.Length; i++) bursts[i] = Get(DeviceSounds.TypingNames[i]);
        return bursts;
    }

    /// <summary>Builds the clips now, at start-up, so the first sound never waits for them.</summary>
    public static void Preload() => _ = Clips.Count;

    public static AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => Clips.TryGetValue(name, out clip);

    /// <summary>Starts building the clips on a worker thread, so the first scene that plays one does not wait for them.</summary>
    public static void PreloadInBackground() => Task.Run(Preload);

    /// <summary>Each family of sounds is made on its own thread; the families are put together in a fixed order, so every build is the same.</summary>
    private static Dictionary<string, AudioClip> Build()
    {
        Action<ICollection<AudioClip>>[] families =
        [
            GunshotSounds.AddTo, HandlingSounds.AddTo, ThrowSounds.AddTo, ImpactSounds.AddTo, WorldSounds.AddTo, InterfaceSounds.AddTo,
            MusicLoops.AddTo, DeviceSounds.AddTo, FootstepSounds.AddTo, AmbienceSounds.AddTo, FieldSounds.AddTo,
        ];
        var made = new List<AudioClip>[families.Length];
        Parallel.For(0, families.Length, i =>
        {
            made[i] = new List<AudioClip>(32);
            families[i](made[i]);
        });
        var byName = new Dictionary<string, AudioClip>(128, StringComparer.Ordinal);
        foreach (var family in made)
            foreach (var clip in family) byName.Add(clip.name, clip);
        return byName;
    }
}

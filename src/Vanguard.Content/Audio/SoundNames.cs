namespace Vanguard.Content.Audio;

/// <summary>The names of the synthesized clips, for scene builders and weapon data.</summary>
public static class SoundNames
{
    public const string GunshotPistol = "gunshot_pistol";
    public const string GunshotRifle = "gunshot_rifle";
    public const string GunshotShotgun = "gunshot_shotgun";
    public const string GunshotSniper = "gunshot_sniper";
    public const string GunshotSilenced = "gunshot_silenced";
    public const string ReloadClick = "reload_click";
    public const string ReloadMagazine = "reload_magazine";
    public const string EmptyClick = "empty_click";
    public const string WeaponReady = "weapon_ready";
    public const string MeleeSwing = "melee_swing";
    public const string BulletImpact = "bullet_impact";
    public const string Explosion = "explosion";
    public const string Footstep = "footstep";
    public const string Alarm = "alarm";
    public const string Door = "door";
    public const string HelicopterLoop = "helicopter_loop";
    public const string TruckLoop = "truck_loop";
    public const string UiClick = "ui_click";
    public const string UiBeepLow = "ui_beep_low";
    public const string UiBeep = "ui_beep";
    public const string UiBeepHigh = "ui_beep_high";
    public const string TypingTick = "typing_tick";
    public const string CountdownBeep = "countdown_beep";
    public const string Pickup = "pickup";
    public const string LevelWin = "level_win";
    public const string LevelLose = "level_lose";
    public const string MusicMenu = "music_menu";
    public const string MusicMission = "music_mission";
}

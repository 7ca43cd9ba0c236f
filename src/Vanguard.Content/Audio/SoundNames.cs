namespace Vanguard.Content.Audio;

/// <summary>The names of the synthesized clips, for scene builders and weapon data.</summary>
public static class SoundNames
{
    public const string GunshotPistol = "gunshot_pistol";
    public const string GunshotRifle = "gunshot_rifle";
    public const string GunshotShotgun = "gunshot_shotgun";
    public const string GunshotSniper = "gunshot_sniper";
    public const string GunshotSilenced = "gunshot_silenced";
    public const string GunshotBullpup = "gunshot_bullpup";
    public const string GunshotSmg = "gunshot_smg";
    public const string GunshotAk = "gunshot_ak";
    public const string GunshotMachineGun = "gunshot_machinegun";
    /// <summary>The shotgun's blast with the pump worked after it, on the beats of its shot clip.</summary>
    public const string GunshotShotgunPump = "gunshot_shotgun_pump";
    /// <summary>The sniper's shot with the bolt cycled after it, on the beats of its shot clip.</summary>
    public const string GunshotSniperBolt = "gunshot_sniper_bolt";
    public const string ReloadClick = "reload_click";
    public const string ReloadMagazine = "reload_magazine";
    /// <summary>Whole reloads, their steps on the beats of each gun's reload clip.</summary>
    public const string ReloadRifle = "reload_rifle";
    public const string ReloadPistol = "reload_pistol";
    public const string ReloadAk = "reload_ak";
    public const string ReloadMachineGun = "reload_machinegun";
    public const string ReloadSniper = "reload_sniper";
    /// <summary>The shotgun's last shell and the pump racked, on the beats of its last-shell clip.</summary>
    public const string ReloadShotgunLast = "reload_shotgun_last";
    public const string MagazineOut = "magazine_out";
    public const string MagazineIn = "magazine_in";
    public const string ChargingHandle = "charging_handle";
    public const string SlideRelease = "slide_release";
    /// <summary>One shell pushed into the shotgun, its push on the beat of the insert clip.</summary>
    public const string ShellInsert = "shell_insert";
    public const string PumpAction = "pump_action";
    public const string BoltCycle = "bolt_cycle";
    public const string EmptyClick = "empty_click";
    public const string FireModeClick = "fire_mode_click";
    public const string WeaponReady = "weapon_ready";
    public const string WeaponDraw = "weapon_draw";
    public const string MeleeSwing = "melee_swing";
    public const string KnifeStab = "knife_stab";
    public const string BowDraw = "bow_draw";
    public const string BowTwang = "bow_twang";
    public const string ArrowImpact = "arrow_impact";
    public const string GrenadePin = "grenade_pin";
    public const string GrenadeThrow = "grenade_throw";
    public const string GrenadeBounce = "grenade_bounce";
    public const string BulletImpact = "bullet_impact";
    public const string ImpactConcrete = "impact_concrete";
    public const string ImpactMetal = "impact_metal";
    public const string ImpactWood = "impact_wood";
    /// <summary>Dirt and sand.</summary>
    public const string ImpactDirt = "impact_dirt";
    public const string ImpactSnow = "impact_snow";
    public const string ImpactFlesh = "impact_flesh";
    public const string ImpactWater = "impact_water";
    public const string ImpactGlass = "impact_glass";
    public const string Ricochet = "ricochet";
    /// <summary>A round passing close to the player.</summary>
    public const string BulletFlyBy = "bullet_flyby";
    /// <summary>A brass case falling on hard ground.</summary>
    public const string CasingBrass = "casing_brass";
    /// <summary>A shotgun hull falling.</summary>
    public const string CasingHull = "casing_hull";
    public const string Explosion = "explosion";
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
    /// <summary>A level at rest.</summary>
    public const string MusicMission = "music_mission";
    /// <summary>A land mine's pressure plate arming.</summary>
    public const string MineBeep = "mine_beep";
    public const string MineBlast = "mine_blast";
    public const string LadderClimb = "ladder_climb";
    public const string ZiplineRun = "zipline_run";
    /// <summary>A round ringing a training target.</summary>
    public const string TargetHit = "target_hit";
    /// <summary>A training waypoint reached.</summary>
    public const string Waypoint = "waypoint";
    /// <summary>A fight, or an alarm.</summary>
    public const string MusicCombat = "music_combat";
    /// <summary>The thump of a body landing from a jump or a fall.</summary>
    public const string LandingThump = "landing_thump";
    public const string AmbienceDesert = "ambience_desert";
    public const string AmbienceHarbour = "ambience_harbour";
    public const string AmbienceMountain = "ambience_mountain";
    /// <summary>The night's layer over a bed.</summary>
    public const string AmbienceCrickets = "ambience_crickets";
    public const string SpotGull = "spot_gull";
    public const string SpotCrane = "spot_crane";
    public const string SpotBuoyBell = "spot_buoy_bell";
    public const string SpotGust = "spot_gust";
    public const string SpotSnowSlide = "spot_snow_slide";
    public const string SpotMetalBang = "spot_metal_bang";
    public const string BombArmed = "bomb_armed";
    public const string BombDefused = "bomb_defused";
    public const string BombTick = "bomb_tick";
    /// <summary>The laptop's typing bursts, one picked at random for each step of a hack.</summary>
    public const string LaptopTyping0 = "laptop_typing_0";
    public const string LaptopTyping1 = "laptop_typing_1";
    public const string LaptopTyping2 = "laptop_typing_2";
    public const string LaptopTyping3 = "laptop_typing_3";
    public const string HackDone = "hack_done";
    public const string CameraBeep = "camera_beep";
    public const string CameraWreck = "camera_wreck";
    public const string Gate = "gate";
}

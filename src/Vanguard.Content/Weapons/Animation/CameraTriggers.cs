namespace Vanguard.Content.Weapons.Animation;

/// <summary>The camera animation triggers the weapons fire on the view pivot.</summary>
public static class CameraTriggers
{
    public const string CamIdle = "CamIdle";
    /// <summary>The general magazine reload, the same clip as "CamReloadMP5".</summary>
    public const string CamReload = "CamReload";
    public const string CamReloadMP5 = "CamReloadMP5";
    public const string CamReloadAK47 = "CamReloadAK47";
    public const string CamReloadPistol = "CamReloadPistol";
    public const string CamReloadSingle = "CamReloadSingle";
    public const string CamMeleeSwingLeft = "CamMeleeSwingLeft";
    public const string CamMeleeSwingRight = "CamMeleeSwingRight";
    public const string CamSwitch = "CamSwitch";

    public static IReadOnlyList<string> All { get; } =
        [CamIdle, CamReload, CamReloadMP5, CamReloadAK47, CamReloadPistol, CamReloadSingle, CamMeleeSwingLeft, CamMeleeSwingRight, CamSwitch];
}

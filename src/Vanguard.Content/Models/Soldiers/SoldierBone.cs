namespace Vanguard.Content.Models.Soldiers;

/// <summary>The joints of a soldier, each after its parent: the hips carry the spine and legs, the chest the neck, arms and rifle.</summary>
public enum SoldierBone
{
    Pelvis,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmLeft,
    ForearmLeft,
    HandLeft,
    UpperArmRight,
    ForearmRight,
    HandRight,
    ThighLeft,
    ShinLeft,
    FootLeft,
    ThighRight,
    ShinRight,
    FootRight,
    /// <summary>The rifle, held at its grip; the hands reach for it wherever the pose puts it.</summary>
    Weapon,
}

using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Models.Characters;

/// <summary>The five playable characters by character index, and the one the profile has chosen.</summary>
public static class CharacterLooks
{
    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        // Woodland ranger: green fatigues, a tan plate carrier and a boonie hat.
        new("RANGER", new Color(0.27f, 0.32f, 0.2f), new Color(0.22f, 0.26f, 0.16f), new Color(0.55f, 0.47f, 0.32f),
            new Color(0.78f, 0.6f, 0.46f), new Color(0.12f, 0.11f, 0.09f), new Color(0.3f, 0.34f, 0.2f), Headgear.BoonieHat, false, false),
        // Desert scout: sand uniform, brown vest, cap and a red-checked scarf.
        new("SANDSTORM", new Color(0.72f, 0.62f, 0.44f), new Color(0.62f, 0.52f, 0.36f), new Color(0.4f, 0.3f, 0.2f),
            new Color(0.6f, 0.43f, 0.3f), new Color(0.3f, 0.24f, 0.16f), new Color(0.66f, 0.2f, 0.18f), Headgear.CapAndScarf, false, false),
        // Night raider: black fatigues, a charcoal vest, balaclava and a helmet with goggles.
        new("NIGHTHAWK", new Color(0.1f, 0.1f, 0.11f), new Color(0.08f, 0.08f, 0.09f), new Color(0.22f, 0.23f, 0.24f),
            new Color(0.45f, 0.33f, 0.25f), new Color(0.05f, 0.05f, 0.05f), new Color(0.16f, 0.17f, 0.18f), Headgear.HelmetWithGoggles, false, true),
        // Mountain trooper: snow camouflage, a grey vest, a fur-lined hood and a pack.
        new("FROSTBITE", new Color(0.86f, 0.88f, 0.9f), new Color(0.74f, 0.77f, 0.8f), new Color(0.42f, 0.45f, 0.5f),
            new Color(0.85f, 0.68f, 0.55f), new Color(0.3f, 0.32f, 0.35f), new Color(0.93f, 0.93f, 0.95f), Headgear.ArcticHood, true, false),
        // The veteran: slate-blue urban uniform, a black vest, a red beret and a pack.
        new("COMMANDER", new Color(0.24f, 0.3f, 0.4f), new Color(0.18f, 0.22f, 0.3f), new Color(0.1f, 0.1f, 0.12f),
            new Color(0.55f, 0.4f, 0.3f), new Color(0.1f, 0.09f, 0.08f), new Color(0.7f, 0.1f, 0.12f), Headgear.Beret, true, false),
    ];

    /// <summary>A character's look; an index the squad does not have is logged and gets character 0.</summary>
    public static CharacterLook For(int index)
    {
        if (index >= 0 && index < All.Count) return All[index];
        Log.Warning($"There is no character {index}; character 0 stands in for it.");
        return All[0];
    }

    /// <summary>The look of the character the profile has chosen.</summary>
    public static CharacterLook Selected() => For(ProfileManager.GetCurrentlySelectedCharacter());
}

using Vanguard.Engine.Audio;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Effects;

namespace Vanguard.Content.Audio;

/// <summary>The game's footsteps by surface, as the characters' steps use them.</summary>
public static class FootstepLibrary
{
    private static readonly Lazy<FootstepSet> standard = new(Build);

    /// <summary>The one set every character walks with.</summary>
    public static FootstepSet Standard => standard.Value;

    /// <summary>The takes' name of the surface a kind of ground sounds like underfoot; glass and bodies sound like concrete.</summary>
    public static string SurfaceName(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Sand => FootstepNames.Sand,
        SurfaceKind.Dirt => FootstepNames.Dirt,
        SurfaceKind.Snow => FootstepNames.Snow,
        SurfaceKind.Metal => FootstepNames.Metal,
        SurfaceKind.Wood => FootstepNames.Wood,
        SurfaceKind.Water => FootstepNames.Water,
        _ => FootstepNames.Concrete,
    };

    private static FootstepSet Build()
    {
        var takes = new Dictionary<SurfaceKind, AudioClip[]>();
        foreach (var kind in Enum.GetValues<SurfaceKind>())
        {
            if (kind is SurfaceKind.Flesh or SurfaceKind.Glass) continue;
            var surface = SurfaceName(kind);
            takes[kind] = [.. Enumerable.Range(1, FootstepNames.Takes).Select(take => SoundLibrary.Get(FootstepNames.Take(surface, take)))];
        }
        return new FootstepSet(takes, SoundLibrary.Get(SoundNames.LandingThump));
    }
}

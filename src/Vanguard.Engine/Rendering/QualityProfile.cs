namespace Vanguard.Engine.Rendering;

/// <summary>
/// What one graphics quality level costs and shows: sun shadows (map size, how far ahead of the view they reach and
/// how many depth samples soften an edge), how many particles and short-lived effects
/// (marks, cases, tracers) are made, how many lamps light a surface, whether surfaces get their close-range detail,
/// whether the first-person models are built in full detail, and how much of the window's height the 3D world is
/// drawn at (the HUD and text are always drawn at the window's own).
/// </summary>
public sealed record QualityProfile(
    int level,
    bool shadows,
    int shadowMapSize,
    float particleScale,
    float effectScale,
    int maxPointLights,
    bool detailedViewModel)
{
    /// <summary>The highest level; levels above it read as it.</summary>
    public const int HighestLevel = 5;

    private static readonly QualityProfile[] Levels =
    [
        new(0, shadows: false, shadowMapSize: 0, particleScale: 0.35f, effectScale: 0.4f, maxPointLights: 2, detailedViewModel: false)
            { blendMipmaps = false, renderScale = ScaledRenderShare },
        new(1, shadows: false, shadowMapSize: 0, particleScale: 0.5f, effectScale: 0.5f, maxPointLights: 3, detailedViewModel: false)
            { blendMipmaps = false, renderScale = ScaledRenderShare },
        new(2, shadows: true, shadowMapSize: 1024, particleScale: 0.6f, effectScale: 0.6f, maxPointLights: 3, detailedViewModel: false)
            { shadowDistance = 24f, shadowSamples = 1, shadowRefreshFrames = 3, renderScale = ScaledRenderShare, blendMipmaps = false },
        new(3, shadows: true, shadowMapSize: 1024, particleScale: 0.75f, effectScale: 0.75f, maxPointLights: 4, detailedViewModel: true)
            { shadowDistance = 30f, shadowSamples = 1, shadowRefreshFrames = 3, renderScale = ScaledRenderShare, blendMipmaps = false },
        new(4, shadows: true, shadowMapSize: 2048, particleScale: 0.9f, effectScale: 0.9f, maxPointLights: 6, detailedViewModel: true)
            { shadowDistance = 40f, shadowSamples = 4, surfaceDetail = true },
        new(5, shadows: true, shadowMapSize: 2048, particleScale: 1f, effectScale: 1f, maxPointLights: 8, detailedViewModel: true)
            { shadowDistance = 48f, surfaceDetail = true },
    ];

    /// <summary>Half the side of the square of ground ahead of the view that gets sun shadows, in metres.</summary>
    public float shadowDistance { get; init; } = 32f;

    /// <summary>
    /// Filtered lookups of the sun's depth that soften a shadow edge: 1 (one lookup, itself a 2x2 blend), 4 (2x2 of
    /// them) or 9 (3x3).
    /// </summary>
    public int shadowSamples { get; init; } = 9;

    /// <summary>How many frames one drawing of the shadow map serves at most while the view holds still (1: every frame).</summary>
    public int shadowRefreshFrames { get; init; } = 1;

    /// <summary>Whether surfaces blend in a finer layer of their texture close to the eye.</summary>
    public bool surfaceDetail { get; init; }

    /// <summary>
    /// Share of the window's height the 3D world is drawn at and then scaled up to fill it, when the player has not
    /// chosen a height of their own: a software renderer pays for every pixel it shades.
    /// </summary>
    public float renderScale { get; init; } = 1f;

    /// <summary>Whether textures blend their two nearest mipmaps (trilinear) rather than read the nearest one.</summary>
    public bool blendMipmaps { get; init; } = true;

    /// <summary>The low and medium levels' share of the window's height: 960x540 in a 1280x720 window.</summary>
    public const float ScaledRenderShare = 0.75f;

    /// <summary>The profile of a quality level, clamped to 0..<see cref="HighestLevel"/>.</summary>
    public static QualityProfile ForLevel(int level) => Levels[Math.Clamp(level, 0, HighestLevel)];

    /// <summary>
    /// Samples a pixel of the world the window smooths its edges with: none at low and medium (whose picture is
    /// scaled up, which softens its edges), 2 one step below high, 4 at high.
    /// </summary>
    public int antialiasingSamples => level >= HighestLevel ? 4 : level >= 4 ? 2 : 0;

    /// <summary>A count of particles scaled for this level; never below one when any were asked for.</summary>
    public int ScaleParticles(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * particleScale));

    /// <summary>A count of effects (pool sizes, marks kept) scaled for this level; never below one when any were asked for.</summary>
    public int ScaleEffects(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * effectScale));
}

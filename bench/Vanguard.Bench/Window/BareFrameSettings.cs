using Vanguard.Engine.Rendering;

namespace Vanguard.Bench.Window;

/// <summary>
/// How the bare program draws its frame: samples per pixel of the multisampled buffer, the share of the window's
/// height the world is drawn at (below 1: into a picture scaled to the window), whether the sky goes last on the far
/// plane or first over the whole view, the shadow lookups a pixel takes, whether opaque meshes go nearest first,
/// whether textures blend two mipmaps, and how many frames one drawing of the sun's map serves while the view holds.
/// A probe leaves out the sun's shadows or the see-through surfaces (marks, wear, glass) to show what they cost.
/// </summary>
internal sealed record BareFrameSettings(string name, int samples, float scale, bool skyLast, int shadowSamples, bool nearestFirst,
    bool blendMipmaps, int shadowRefreshFrames, bool sunShadows = true, bool seeThrough = true)
{
    /// <summary>What the game's renderer does at a quality level.</summary>
    public static BareFrameSettings Of(QualityProfile quality) =>
        new($"as the game at level {quality.level}", quality.antialiasingSamples, quality.renderScale, skyLast: true, quality.shadowSamples, nearestFirst: true,
            quality.blendMipmaps, quality.shadowRefreshFrames);
}

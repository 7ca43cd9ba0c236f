using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Rendering;
using EngineMesh = Vanguard.Engine.Rendering.Mesh;

namespace Vanguard.Desktop;

/// <summary>
/// The sun's shadows: before the view is drawn, the depth of everything that casts a shadow is drawn as the sun
/// sees it, in a square box fitted to the ground ahead of the eye; the lit shader then darkens what that depth hides
/// from the sun. Only casters inside the box are drawn. Its size and reach follow the quality level, and it is not
/// drawn at all where the level has no shadows.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>How far back along the sunlight the sun's eye stands, and how deep its box reaches.</summary>
    private const float SunDistance = 120f;
    private const float BoxDepth = 240f;

    /// <summary>Share of the box's half side it is pushed ahead of the eye, so little of it is spent behind the view.</summary>
    private const float LeadShare = 0.55f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly Func<EngineMesh, Raylib_cs.Mesh[]> upload;
    private Raylib_cs.Material depthMaterial;
    private uint framebuffer;
    private Texture2D depth;
    private int size;

    public ShadowMap(Func<EngineMesh, Raylib_cs.Mesh[]> upload)
    {
        this.upload = upload;
        depthMaterial = Raylib.LoadMaterialDefault();
    }

    /// <summary>World to the sun's clip space of the last pass, for the lit shader (row-vector form).</summary>
    public Matrix4x4 SunViewProjection { get; private set; }

    /// <summary>The depth picture of the last pass.</summary>
    public Texture2D Depth => depth;

    public int Size => size;

    /// <summary>Casters drawn in the last pass.</summary>
    public int Casters { get; private set; }

    /// <summary>
    /// Draws the casters' depth as the sun sees them in a box of the given half side ahead of the eye; returns the
    /// draw calls it took.
    /// </summary>
    public int Render(IReadOnlyList<MeshRenderer> renderers, Vector3 eye, Vector3 viewForward, Vector3 sunDirection, int mapSize, float halfSize,
        int restoreWidth, int restoreHeight)
    {
        Ensure(mapSize);
        var forward = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Vanguard.Engine.Mathematics.VectorMath.LookRotation(forward, up);
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var ahead = new Vector3(viewForward.X, 0f, viewForward.Z);
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) * (halfSize * LeadShare) : Vector3.Zero;
        // Moving the box in whole texels of the sun's own view keeps the shadow edges from crawling as the eye moves.
        var texel = halfSize * 2f / size;
        var centre = Vector3.Transform(eye + ahead, toSun);
        centre = new Vector3(MathF.Round(centre.X / texel) * texel, MathF.Round(centre.Y / texel) * texel, centre.Z);
        var view = toSun * Matrix4x4.CreateTranslation(-centre + new Vector3(0f, 0f, SunDistance));
        var projection = Orthographic(halfSize, BoxDepth);
        SunViewProjection = view * projection;

        Rlgl.DrawRenderBatchActive();
        var previous = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Back faces only: the shadow starts behind the lit surface, so it does not speckle itself.
        Rlgl.SetCullFace(CullBack);
        var calls = 0;
        var casters = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (!renderer.castShadows || mesh == null || mesh.triangleCount == 0 || !CastsShadow(renderer)) continue;
            var bounds = renderer.bounds;
            if (!InsideBox(Vector3.Transform(bounds.center, view), bounds.extents.Length(), halfSize)) continue;
            var model = Matrix4x4.Transpose(renderer.transform.LocalToWorld);
            casters++;
            foreach (var part in upload(mesh))
            {
                Raylib.DrawMesh(part, depthMaterial, model);
                calls++;
            }
        }
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(previous);
        Rlgl.Viewport(0, 0, restoreWidth, restoreHeight);
        Casters = casters;
        return calls;
    }

    /// <summary>Whether a caster's sphere (centre in the sun's view) reaches into the box.</summary>
    internal static bool InsideBox(Vector3 centre, float radius, float halfSize) =>
        MathF.Abs(centre.X) <= halfSize + radius && MathF.Abs(centre.Y) <= halfSize + radius && centre.Z >= -radius && centre.Z <= BoxDepth + radius;

    public void Dispose()
    {
        Release();
        Raylib.UnloadMaterial(depthMaterial);
    }

    private static bool CastsShadow(MeshRenderer renderer)
    {
        foreach (var surface in renderer.materials)
            if (surface.transparent || surface.emissive) return false;
        return true;
    }

    /// <summary>A left-handed orthographic box looking along +Z, depth -1 at the near face to 1 at the far one.</summary>
    private static Matrix4x4 Orthographic(float halfSize, float depthRange) => new()
    {
        M11 = 1f / halfSize,
        M22 = 1f / halfSize,
        M33 = 2f / depthRange,
        M43 = -1f,
        M44 = 1f,
    };

    private void Ensure(int mapSize)
    {
        if (framebuffer != 0 && mapSize == size) return;
        Release();
        size = mapSize;
        framebuffer = Rlgl.LoadFramebuffer();
        var id = Rlgl.LoadTextureDepth(size, size, false);
        depth = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) Vanguard.Engine.Platform.Log.Warning("The shadow map's framebuffer is not complete; shadows may not show.");
    }

    private void Release()
    {
        if (framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depth.Id);
        framebuffer = 0;
    }
}

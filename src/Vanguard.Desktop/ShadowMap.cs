using System.Numerics;
using System.Runtime.InteropServices;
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
    private Matrix4x4 sunView;
    private float boxHalfSize;
    private uint previousFramebuffer;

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
        Begin(eye, viewForward, sunDirection, mapSize, halfSize);
        var calls = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (!renderer.castShadows || mesh == null || mesh.triangleCount == 0 || !CastsShadow(renderer)) continue;
            calls += Cast(mesh, renderer.transform.LocalToWorld, renderer.bounds);
        }
        End(restoreWidth, restoreHeight);
        return calls;
    }

    /// <summary>Starts a pass: fits the box, binds the depth picture and clears it. Casters follow, then <see cref="End"/>.</summary>
    public void Begin(Vector3 eye, Vector3 viewForward, Vector3 sunDirection, int mapSize, float halfSize)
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
        sunView = toSun * Matrix4x4.CreateTranslation(-centre + new Vector3(0f, 0f, SunDistance));
        boxHalfSize = halfSize;
        var projection = Orthographic(halfSize, BoxDepth);
        SunViewProjection = sunView * projection;

        Rlgl.DrawRenderBatchActive();
        previousFramebuffer = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(sunView));
        // Back faces only: the shadow starts behind the lit surface, so it does not speckle itself.
        Rlgl.SetCullFace(CullBack);
        Casters = 0;
    }

    /// <summary>Draws one caster's depth when its bounds reach into the box; returns the draw calls it took.</summary>
    public int Cast(EngineMesh mesh, Matrix4x4 model, Vanguard.Engine.Mathematics.Bounds bounds)
    {
        if (!InsideBox(Vector3.Transform(bounds.center, sunView), bounds.extents.Length(), boxHalfSize)) return 0;
        var transposed = Matrix4x4.Transpose(model);
        var calls = 0;
        foreach (var part in upload(mesh))
        {
            Raylib.DrawMesh(part, depthMaterial, transposed);
            calls++;
        }
        Casters++;
        return calls;
    }

    /// <summary>Ends a pass and puts back the picture and viewport being drawn before it.</summary>
    public void End(int restoreWidth, int restoreHeight)
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(previousFramebuffer);
        Rlgl.Viewport(0, 0, restoreWidth, restoreHeight);
    }

    /// <summary>Whether a caster's sphere (centre in the sun's view) reaches into the box.</summary>
    internal static bool InsideBox(Vector3 centre, float radius, float halfSize) =>
        MathF.Abs(centre.X) <= halfSize + radius && MathF.Abs(centre.Y) <= halfSize + radius && centre.Z >= -radius && centre.Z <= BoxDepth + radius;

    public void Dispose()
    {
        Release();
        Raylib.UnloadMaterial(depthMaterial);
    }

    /// <summary>Whether a renderer's surfaces block the sun (see-through and glowing ones do not).</summary>
    public static bool CastsShadow(MeshRenderer renderer)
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
        CompareOnLookup(id);
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) Vanguard.Engine.Platform.Log.Warning("The shadow map's framebuffer is not complete; shadows may not show.");
    }

    /// <summary>
    /// Makes the depth picture answer a lookup with how lit the point is: the four nearest depths compared with the
    /// point's own and blended, which softens an edge in one lookup instead of four.
    /// </summary>
    private static void CompareOnLookup(uint id)
    {
        glBindTexture(Texture2DTarget, id);
        glTexParameteri(Texture2DTarget, TextureCompareMode, CompareRefToTexture);
        glTexParameteri(Texture2DTarget, TextureCompareFunc, LessOrEqual);
        glTexParameteri(Texture2DTarget, TextureMinFilter, Linear);
        glTexParameteri(Texture2DTarget, TextureMagFilter, Linear);
        glBindTexture(Texture2DTarget, 0);
    }

    private const uint Texture2DTarget = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureMagFilter = 0x2800;
    private const int Linear = 0x2601;

    [DllImport("libGL.so.1")]
    private static extern void glBindTexture(uint target, uint texture);

    [DllImport("libGL.so.1")]
    private static extern void glTexParameteri(uint target, uint name, int value);

    private void Release()
    {
        if (framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depth.Id);
        framebuffer = 0;
    }
}

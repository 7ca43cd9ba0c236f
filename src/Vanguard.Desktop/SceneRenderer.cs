using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using EngineCamera = Vanguard.Engine.Rendering.Camera;
using EngineMaterial = Vanguard.Engine.Rendering.Material;
using EngineMesh = Vanguard.Engine.Rendering.Mesh;
using RayColor = Raylib_cs.Color;

namespace Vanguard.Desktop;

/// <summary>
/// Draws the render model: sky, opaque meshes, then transparent meshes far to near, particles and lines.
/// The world is left-handed (+Z forward) and front faces wind clockwise, so the view needs no mirroring:
/// our own matrices go to raylib transposed, and culling drops the faces raylib calls front.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly LitShader shader = new();
    private readonly ShadowMap shadows;
    private readonly FrameLighting lighting = new();
    private readonly EngineMesh skyMesh = MeshBuilder.Sphere(1f, 24, 12);
    private readonly Texture particleTexture;
    private readonly Texture2D whiteTexture;
    private Raylib_cs.Material material;
    private EngineCamera[] cameraOrder = new EngineCamera[4];
    private MeshRenderer[] transparentRenderers = new MeshRenderer[64];
    private int[] transparentSlots = new int[64];
    private float[] transparentKeys = new float[64];
    private int[] transparentOrder = new int[64];
    private int transparentCount;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        shadows = new ShadowMap(meshes.Get);
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        particleTexture = ProceduralTexture.SoftDot(64);
    }

    /// <summary>Draw calls issued in the last frame (meshes and batches), for keeping the count in the hundreds.</summary>
    public int DrawCalls { get; private set; }


    public void Draw(RenderSystem system, int width, int height)
    {
        DrawCalls = 0;
        var count = SortCameras(system.Cameras);
        if (count == 0)
        {
            Raylib.ClearBackground(RayColor.Black);
            return;
        }
        var quality = QualitySettings.current;
        for (var i = 0; i < count; i++) DrawCamera(system, cameraOrder[i], width, height, i == 0, quality);
    }

    /// <summary>Starts marking what is drawn: a scene has just replaced the last one.</summary>
    public void BeginMarking()
    {
        meshes.BeginMarking();
        textures.BeginMarking();
    }

    /// <summary>
    /// Unloads the meshes and textures not drawn since marking began, except those an enabled renderer still holds
    /// (out of view, but part of the scene): what is left over from the scene that was replaced.
    /// </summary>
    public int ReleaseUnused(RenderSystem system)
    {
        meshes.Keep(skyMesh);
        textures.Keep(particleTexture.id);
        var renderers = system.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.mesh != null) meshes.Keep(renderer.mesh);
            foreach (var surface in renderer.materials)
                if (surface.mainTexture != null) textures.Keep(surface.mainTexture.id);
        }
        return meshes.ReleaseUnmarked() + textures.ReleaseUnmarked();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        shadows.Dispose();
    }

    private int SortCameras(IReadOnlyList<EngineCamera> cameras)
    {
        if (cameraOrder.Length < cameras.Count) cameraOrder = new EngineCamera[cameras.Count * 2];
        var count = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = count++;
            while (j > 0 && cameraOrder[j - 1].depth > camera.depth)
            {
                cameraOrder[j] = cameraOrder[j - 1];
                j--;
            }
            cameraOrder[j] = camera;
        }
        return count;
    }

    private void DrawCamera(RenderSystem system, EngineCamera camera, int width, int height, bool first, QualityProfile quality)
    {
        var aspect = width / (float)Math.Max(1, height);
        if (first || camera.clearBackground) Raylib.ClearBackground(ToRay(camera.backgroundColor));
        DrawShadows(system, camera.transform.Position, width, height, quality);
        var view = camera.worldToCameraMatrix;
        var projection = EngineCamera.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        var viewProjection = view * projection;
        var frustum = Frustum.From(viewProjection);
        var eye = camera.transform.Position;

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(CullFront);
        PrepareLighting(system, camera, quality.maxPointLights);
        shader.SetFrame(lighting);

        if (camera.drawSky && first) DrawSky(eye, camera.farClipPlane);
        DrawOpaque(system.Renderers, frustum, eye, quality.detailedViewModel);
        DrawTransparent();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawParticles(system.Emitters, camera);
        DrawLines(system.Lines, eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawSky(Vector3 eye, float far)
    {
        shader.SetMode(2);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var model = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        foreach (var part in meshes.Get(skyMesh)) DrawMesh(part, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private void DrawOpaque(IReadOnlyList<MeshRenderer> renderers, Frustum frustum, Vector3 eye, bool fineDetail)
    {
        transparentCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            var list = renderer.materials;
            if (mesh == null || list.Length == 0 || mesh.triangleCount == 0 || (renderer.fineDetail && !fineDetail)) continue;
            var bounds = renderer.bounds;
            if (!frustum.Intersects(bounds.center, bounds.extents.Length())) continue;
            for (var m = 0; m < list.Length; m++)
            {
                var surface = list[m];
                if (surface.transparent) QueueTransparent(renderer, m, Vector3.DistanceSquared(bounds.center, eye));
                else DrawRenderer(renderer, mesh, surface);
            }
        }
    }

    private void QueueTransparent(MeshRenderer renderer, int slot, float distance)
    {
        if (transparentCount == transparentRenderers.Length)
        {
            Array.Resize(ref transparentRenderers, transparentCount * 2);
            Array.Resize(ref transparentSlots, transparentCount * 2);
            Array.Resize(ref transparentKeys, transparentCount * 2);
            Array.Resize(ref transparentOrder, transparentCount * 2);
        }
        transparentRenderers[transparentCount] = renderer;
        transparentSlots[transparentCount] = slot;
        // Negative so the ascending sort puts the farthest first.
        transparentKeys[transparentCount] = -distance;
        transparentOrder[transparentCount] = transparentCount;
        transparentCount++;
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0) return;
        Array.Sort(transparentKeys, transparentOrder, 0, transparentCount);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparentCount; i++)
        {
            var index = transparentOrder[i];
            var renderer = transparentRenderers[index];
            var surface = renderer.materials[transparentSlots[index]];
            Rlgl.SetBlendMode(surface.additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawRenderer(renderer, renderer.mesh!, surface);
            transparentRenderers[index] = null!;
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderer(MeshRenderer renderer, EngineMesh mesh, EngineMaterial surface)
    {
        material.Maps[0].Color = ToRay(surface.drawColor);
        var texture = surface.mainTexture;
        material.Maps[0].Texture = texture == null
            ? whiteTexture
            : textures.Get(texture.id, texture.version, texture.width, texture.height, texture.pixels, true, texture.pointFilter);
        shader.SetMode(surface.emissive ? 1 : 0);
        shader.SetUvTransform(new Vector4(surface.mainTextureScale, surface.mainTextureOffset.X, surface.mainTextureOffset.Y));
        if (surface.doubleSided) Rlgl.DisableBackfaceCulling();
        var model = renderer.transform.LocalToWorld;
        foreach (var part in meshes.Get(mesh)) DrawMesh(part, model);
        if (surface.doubleSided) Rlgl.EnableBackfaceCulling();
    }

    private void DrawMesh(Raylib_cs.Mesh part, Matrix4x4 model)
    {
        Raylib.DrawMesh(part, material, Matrix4x4.Transpose(model));
        DrawCalls++;
    }

    private void DrawParticles(IReadOnlyList<ParticleEmitter> emitters, EngineCamera camera)
    {
        if (emitters.Count == 0) return;
        var view = camera.transform;
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.particles;
            if (particles.Length == 0) continue;
            var picture = emitter.texture ?? particleTexture;
            var texture = textures.Get(picture.id, picture.version, picture.width, picture.height, picture.pixels, false, picture.pointFilter);
            Rlgl.SetBlendMode(emitter.additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(texture.Id);
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                ParticleAxes(emitter, p, view, out var r, out var u);
                Color32 c = p.color;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                Vertex(p.worldPosition - r - u, 0f, 1f);
                Vertex(p.worldPosition + r - u, 1f, 1f);
                Vertex(p.worldPosition + r + u, 1f, 0f);
                Vertex(p.worldPosition - r + u, 0f, 0f);
                Rlgl.End();
            }
            Rlgl.DrawRenderBatchActive();
            DrawCalls++;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Half-extents of a particle's quad: facing the camera, turned by the particle's own angle when asked, or
    /// stretched along its motion across the screen for sparks and streaks.
    /// </summary>
    private static void ParticleAxes(ParticleEmitter emitter, in Particle p, Vanguard.Engine.Core.Transform view, out Vector3 right, out Vector3 up)
    {
        var half = p.size * 0.5f;
        if (emitter.velocityStretch > 0f)
        {
            var forward = view.Forward;
            var across = p.velocity - forward * Vector3.Dot(p.velocity, forward);
            var speed = across.Length();
            if (speed > 1e-4f)
            {
                var along = across / speed;
                right = along * (half + speed * emitter.velocityStretch * 0.5f);
                up = Vector3.Cross(forward, along) * half;
                return;
            }
        }
        right = view.Right * half;
        up = view.Up * half;
        if (!emitter.randomRotation) return;
        var (sin, cos) = MathF.SinCos(p.seed * MathF.Tau);
        var turnedRight = right * cos + up * sin;
        up = up * cos - right * sin;
        right = turnedRight;
    }

    private void DrawLines(IReadOnlyList<LineRenderer> lines, Vector3 eye)
    {
        if (lines.Count == 0) return;
        Rlgl.SetTexture(whiteTexture.Id);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var count = line.positionCount;
            if (count < 2) continue;
            Rlgl.SetBlendMode(line.additive ? BlendMode.Additive : BlendMode.Alpha);
            for (var i = 0; i < count - 1; i++)
            {
                var t0 = i / (float)(count - 1);
                var t1 = (i + 1) / (float)(count - 1);
                var a = line.GetWorldPosition(i);
                var b = line.GetWorldPosition(i + 1);
                var side = VectorMath.SafeNormalize(Vector3.Cross(b - a, eye - a));
                var sa = side * (Mathf.LerpUnclamped(line.startWidth, line.endWidth, t0) * 0.5f);
                var sb = side * (Mathf.LerpUnclamped(line.startWidth, line.endWidth, t1) * 0.5f);
                Color32 ca = Vanguard.Engine.Mathematics.Color.Lerp(line.startColor, line.endColor, t0);
                Color32 cb = Vanguard.Engine.Mathematics.Color.Lerp(line.startColor, line.endColor, t1);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(ca.r, ca.g, ca.b, ca.a);
                Vertex(a - sa, 0f, 0f);
                Vertex(a + sa, 0f, 1f);
                Rlgl.Color4ub(cb.r, cb.g, cb.b, cb.a);
                Vertex(b + sb, 1f, 1f);
                Vertex(b - sb, 1f, 0f);
                Rlgl.End();
            }
            Rlgl.DrawRenderBatchActive();
            DrawCalls++;
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The sun's shadow pass, when the quality level has shadows and the scene has a sun; the lit shader is told either way.</summary>
    private void DrawShadows(RenderSystem system, Vector3 eye, int width, int height, QualityProfile quality)
    {
        var sun = RenderSettings.sun;
        if (!quality.shadows || sun == null || !sun.isActiveAndEnabled || sun.intensity <= 0f)
        {
            shader.SetShadows(false, default, 0);
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
            return;
        }
        DrawCalls += shadows.Render(system.Renderers, eye, sun.transform.Forward, quality.shadowMapSize, width, height);
        shader.SetShadows(true, shadows.SunViewProjection, shadows.Size);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows.Depth;
    }

    private void PrepareLighting(RenderSystem system, EngineCamera camera, int maxPointLights)
    {
        var eye = camera.transform.Position;
        lighting.ViewPosition = eye;
        var sun = RenderSettings.sun;
        if (sun != null && sun.isActiveAndEnabled)
        {
            lighting.SunDirection = sun.transform.Forward;
            lighting.SunColor = ToVector(sun.color) * sun.intensity;
        }
        else
        {
            lighting.SunDirection = -Vector3.UnitY;
            lighting.SunColor = Vector3.Zero;
        }
        lighting.Ambient = ToVector(RenderSettings.ambientLight);
        SelectPointLights(system.Lights, eye, sun, Math.Min(maxPointLights, LitShader.MaxPointLights));
        var fog = CameraFog.For(camera);
        lighting.Fog = new Vector4(fog.density, fog.start, fog.end, !fog.on ? 0f : fog.mode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f });
        lighting.FogColor = ToVector(fog.color);
        lighting.SkyTop = ToVector(RenderSettings.skyColorTop);
        lighting.SkyHorizon = ToVector(RenderSettings.skyColorHorizon);
    }

    /// <summary>The nearest lights to the eye win the few shader slots.</summary>
    private void SelectPointLights(IReadOnlyList<Light> lights, Vector3 eye, Light? sun, int slots)
    {
        Span<float> distances = stackalloc float[LitShader.MaxPointLights];
        var count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light == sun || light.type == LightType.Directional || light.intensity <= 0f) continue;
            var position = light.transform.Position;
            var distance = Vector3.Distance(position, eye) - light.range;
            var slot = count < slots ? count++ : slots;
            while (slot > 0 && distances[slot - 1] > distance)
            {
                if (slot < slots)
                {
                    distances[slot] = distances[slot - 1];
                    lighting.PointPositions[slot] = lighting.PointPositions[slot - 1];
                    lighting.PointColors[slot] = lighting.PointColors[slot - 1];
                }
                slot--;
            }
            if (slot >= slots) continue;
            distances[slot] = distance;
            lighting.PointPositions[slot] = new Vector4(position, MathF.Max(0.01f, light.range));
            lighting.PointColors[slot] = ToVector(light.color) * light.intensity;
        }
        lighting.PointCount = count;
    }

    private static Vector3 ToVector(Vanguard.Engine.Mathematics.Color c) => new(c.r, c.g, c.b);

    private static RayColor ToRay(Vanguard.Engine.Mathematics.Color c)
    {
        Color32 b = c;
        return new RayColor(b.r, b.g, b.b, b.a);
    }
}

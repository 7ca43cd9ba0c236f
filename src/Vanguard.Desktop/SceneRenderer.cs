/*
 * Turns a RenderSystem into GL draws, one camera after another in order of depth. For each camera,
 * DrawCamera brings the shadow map up to date, sets matrices and lighting, and lets QueueWorld
 * sort the visible renderers into the opaque, transparent and foreground lists that the later
 * passes empty. Meshes go out at once through DrawMesh, while particles and lines pass through
 * raylib's vertex batch, which must be flushed before GL state changes. Passes share one material,
 * one shader and the global blend, cull and depth-mask state, so each restores what it changes.
 * BeginMarking and ReleaseUnused bracket a scene change to free old GPU data.
 */
using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using EngineCamera = Vanguard.Engine.Rendering.Camera;
using EngineMaterial = Vanguard.Engine.Rendering.Material;
using EngineMesh = Vanguard.Engine.Rendering.Mesh;
using Color = Vanguard.Engine.Mathematics.Color;
using RayColor = Raylib_cs.Color;

namespace Vanguard.Desktop;

/// <summary>
/// Draws the render model: opaque meshes near to far, the sky where they left the view open, then transparent meshes
/// far to near, particles and lines.
/// The world is left-handed (+Z forward) and front faces wind clockwise, so the view needs no mirroring:
/// our own matrices go to raylib transposed, and culling drops the faces raylib calls front.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// The values Rlgl.SetCullFace takes. DrawCamera culls front faces for the world and goes back
    /// to raylib's usual back-face culling at its end, so drawing done elsewhere is unaffected.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly LitShader shader = new();
    private readonly ShadowMap shadows;
    private readonly ShadowSchedule shadowSchedule = new();
    private readonly FrameLighting lighting = new();
    private readonly EngineMesh skyMesh = MeshBuilder.Sphere(1f, 24, 12);
    private readonly Texture particleTexture;
    private readonly Texture skyTexture = ProceduralTexture.Sky(256, 97);
    private readonly Texture variationTexture = ProceduralTexture.Noise(256, 101, Color.black, Color.white, 6);
    /// <summary>
    /// raylib's own default texture, so it is not unloaded in Dispose. It stands in wherever there
    /// is no picture, leaving the plain colour to show.
    /// </summary>
    private readonly Texture2D whiteTexture;
    private Raylib_cs.Material material;
    /// <summary>
    /// Scratch space kept between frames to avoid allocation; only the first entries, as many as
    /// SortCameras returns, belong to the current frame.
    /// </summary>
    private EngineCamera[] cameraOrder = new EngineCamera[4];
    /// <summary>
    /// Filled by QueueWorld and emptied by DrawForeground within the same camera's pass;
    /// foregroundCount tells how much of it is in use.
    /// </summary>
    private MeshRenderer[] foreground = new MeshRenderer[32];
    private int foregroundCount;
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue transparent = new();

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        // The shadow pass takes its meshes from the same cache as the visible passes, so they
        // share one upload. This is set here because a field initialiser cannot refer to another
        // instance field.
        shadows = new ShadowMap(meshes.Get);
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        particleTexture = ProceduralTexture.SoftDot(64);
    }

    /// <summary>Draw calls issued in the last frame (meshes and batches), for keeping the count in the hundreds.</summary>
    public int DrawCalls { get; private set; }


    /// <summary>
    /// Needs an open raylib drawing frame. The size sets the viewport and the aspect ratio, and the
    /// first camera in depth order is the one that always clears the picture.
    /// </summary>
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
        textures.BlendMipmaps(quality.blendMipmaps);
        for (var i = 0; i < count; i++) DrawCamera(system, cameraOrder[i], width, height, i == 0, quality);
    }

    /// <summary>Starts marking what is drawn: a scene has just replaced the last one.</summary>
    public void BeginMarking()
    {
        // The map drawn for the replaced scene must not be carried into the new one.
        shadowSchedule.Reset();
        meshes.BeginMarking();
        textures.BeginMarking();
    }

    /// <summary>
    /// Unloads the meshes and textures not drawn since marking began, except those an enabled renderer still holds
    /// (out of view, but part of the scene): what is left over from the scene that was replaced.
    /// </summary>
    public int ReleaseUnused(RenderSystem system)
    {
        // These belong to the renderer and not to a scene, and may have gone undrawn since marking
        // began, for instance with no particles in view, so they are kept explicitly.
        meshes.Keep(skyMesh);
        textures.Keep(particleTexture.id);
        textures.Keep(skyTexture.id);
        textures.Keep(variationTexture.id);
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

    /// <summary>
    /// Fills cameraOrder by insertion sort, lowest depth first, and returns the count. The strict
    /// comparison keeps cameras of equal depth in list order: depths 1, 0, 1 become 0, 1, 1 with
    /// the two 1s unswapped. The array can be replaced without copying because it is refilled from
    /// the start.
    /// </summary>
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
        // The height can be 0, as with a minimised window, and must not be divided by.
        var aspect = width / (float)Math.Max(1, height);
        // A frame that keeps the last shadow map must not inherit whatever viewport the frame before left behind.
        Rlgl.Viewport(0, 0, width, height);
        // A later camera that does not clear draws over the earlier picture and is tested against
        // its depth, since ClearBackground wipes both colour and depth.
        if (first || camera.clearBackground) Raylib.ClearBackground(ToRay(camera.backgroundColor));
        var eye = camera.transform.Position;
        // Comes before BeginMode3D because the shadow pass draws with the sun's matrices, not the
        // camera's.
        DrawShadows(system, eye, camera.transform.Forward, width, height, quality);
        var view = camera.worldToCameraMatrix;
        var projection = EngineCamera.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        // System.Numerics multiplies row vectors, so the view comes first. The frustum is taken
        // from this untransposed product.
        var viewProjection = view * projection;
        var frustum = Frustum.From(viewProjection);

        // The camera passed here is a placeholder: the call is made for its batch flush, matrix
        // push and depth test, and the two lines after it replace its matrices.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(CullFront);
        PrepareLighting(system, camera, quality);
        shader.SetFrame(lighting);
        // The slot name does not describe the content: the normal slot carries the variation
        // noise, just as DrawShadows puts the shadow depth into the metalness slot.
        material.Maps[(int)MaterialMapIndex.Normal].Texture = Upload(variationTexture);

        QueueWorld(system.Renderers, frustum, eye, quality.detailedViewModel, camera.foregroundRoot);
        DrawOpaque();
        // Limited to the first camera, so that a later one does not paint sky over the picture
        // already there.
        if (camera.drawSky && first) DrawSky(eye, camera.farClipPlane);
        DrawTransparent();
        // Particle and line quads can be wound either way, so culling would drop some of them.
        // With depth writes off they are still hidden by walls but do not cut holes in one
        // another.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawParticles(system.Emitters, camera);
        DrawLines(system.Lines, eye, camera.transform.Forward);
        // Sends anything still queued while the blend, depth and cull state it was queued under is
        // in force.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawForeground(camera, aspect, eye);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// The first-person weapon and hands, after everything else, over a cleared depth buffer and with a near plane of
    /// their own: a wall the player stands against is then behind the gun, as it is to the player's eye.
    /// </summary>
    private void DrawForeground(EngineCamera camera, float aspect, Vector3 eye)
    {
        if (foregroundCount == 0) return;
        // The queue has to go out against the world's depth and projection, before both are
        // replaced.
        Rlgl.DrawRenderBatchActive();
        DepthBuffer.Clear();
        var projection = EngineCamera.Perspective(camera.fieldOfView, aspect, camera.foregroundNearClip, ForegroundFar);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        for (var i = 0; i < foregroundCount; i++)
        {
            var renderer = foreground[i];
            var list = renderer.materials;
            for (var m = 0; m < list.Length; m++)
            {
                var surface = list[m];
                // The world's transparent draws have already emptied this queue, so it is reused
                // here and drawn once the opaque foreground parts have written their depth.
                if (surface.transparent) QueueTransparent(renderer, m, eye);
                else DrawRenderer(renderer, renderer.mesh!, surface);
            }
            // Drops the reference, so that the array does not keep a renderer alive after its
            // scene has gone.
            foreground[i] = null!;
        }
        DrawTransparent();
        foregroundCount = 0;
    }

    /// <summary>How far the foreground pass reaches; the weapon in hand is well inside it.</summary>
    private const float ForegroundFar = 20f;

    /// <summary>The sky on the far plane, after the opaque world, so only the pixels it left open pay for the sky's shading.</summary>
    private void DrawSky(Vector3 eye, float far)
    {
        shader.SetMode(LitShader.ModeSky);
        material.Maps[0].Texture = Upload(skyTexture);
        // The depth test stays on, so opaque pixels hide the sky, but it writes no depth of its
        // own. Culling goes off because the sphere is seen from inside.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The mesh has radius 1, so a far plane at 1000 gives a sphere of radius 500, inside the
        // clip range. Centring it on the eye keeps the sky from shifting as the camera moves.
        var model = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        foreach (var part in meshes.Get(skyMesh)) DrawMesh(part, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Sorts the renderers into the three lists for one camera. Those below foregroundRoot are set
    /// aside for DrawForeground, and the rest must pass the frustum test before their materials are
    /// queued.
    /// </summary>
    private void QueueWorld(IReadOnlyList<MeshRenderer> renderers, Frustum frustum, Vector3 eye, bool fineDetail, Vanguard.Engine.Core.Transform? foregroundRoot)
    {
        opaque.Clear();
        transparent.Clear();
        foregroundCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            var list = renderer.materials;
            if (mesh == null || list.Length == 0 || mesh.triangleCount == 0 || (renderer.fineDetail && !fineDetail)) continue;
            // Static renderers skip the walk up the hierarchy. Foreground parts also skip the
            // frustum test, which is built from the world's near plane and not the one they are
            // drawn with.
            if (foregroundRoot != null && !renderer.isStatic && IsUnder(renderer.transform, foregroundRoot))
            {
                AddForeground(renderer);
                continue;
            }
            var bounds = renderer.bounds;
            // Tests the sphere around the box: extents of (3, 4, 0) give a radius of 5. It may let
            // through a box just out of view but does not drop a visible one.
            if (!frustum.Intersects(bounds.center, bounds.extents.Length())) continue;
            // One entry per material, and DrawRenderer draws the whole mesh for each, so a further
            // material is another layer over the mesh and not a part of it.
            for (var m = 0; m < list.Length; m++)
            {
                if (list[m].transparent) QueueTransparent(renderer, m, eye);
                else opaque.Add(renderer, m, NearestDistanceSquared(bounds, eye));
            }
        }
    }

    /// <summary>How near the eye a renderer's box comes (0 inside it): the ground cell underfoot is drawn first, not last.</summary>
    internal static float NearestDistanceSquared(Bounds bounds, Vector3 eye) =>
        Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.min, bounds.max), eye);

    private void DrawOpaque()
    {
        // Near surfaces go first so that the depth test can reject hidden pixels before they are
        // shaded.
        opaque.Sort();
        for (var i = 0; i < opaque.Count; i++)
        {
            var (renderer, slot) = opaque[i];
            DrawRenderer(renderer, renderer.mesh!, renderer.materials[slot]);
        }
        opaque.Clear();
    }

    /// <summary>
    /// Starts at the parent, so the root itself does not count as being under the root.
    /// </summary>
    private static bool IsUnder(Vanguard.Engine.Core.Transform transform, Vanguard.Engine.Core.Transform root)
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    private void AddForeground(MeshRenderer renderer)
    {
        if (foregroundCount == foreground.Length) Array.Resize(ref foreground, foregroundCount * 2);
        foreground[foregroundCount++] = renderer;
    }

    // Negative so the ascending sort puts the farthest first.
    private void QueueTransparent(MeshRenderer renderer, int slot, Vector3 eye) =>
        transparent.Add(renderer, slot, -Vector3.DistanceSquared(renderer.bounds.center, eye));

    /// <summary>
    /// Draws and empties the transparent queue, once for the world and once for the foreground.
    /// Depth writes are off so that a near pane does not block what is drawn later; the
    /// farthest-first order makes the blending come out right.
    /// </summary>
    private void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        transparent.Sort();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparent.Count; i++)
        {
            var (renderer, slot) = transparent[i];
            var surface = renderer.materials[slot];
            Rlgl.SetBlendMode(surface.additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawRenderer(renderer, renderer.mesh!, surface);
        }
        transparent.Clear();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Draws one mesh with one material. The shared material and shader are overwritten each time,
    /// so everything that varies between surfaces has to be set here or the previous surface's
    /// value remains.
    /// </summary>
    private void DrawRenderer(MeshRenderer renderer, EngineMesh mesh, EngineMaterial surface)
    {
        material.Maps[0].Color = ToRay(surface.drawColor);
        var texture = surface.mainTexture;
        material.Maps[0].Texture = texture == null ? whiteTexture : Upload(texture);
        shader.SetMode(surface.transparent
            ? surface.emissive ? LitShader.ModeUnlitSeeThrough : LitShader.ModeLitSeeThrough
            : surface.emissive ? LitShader.ModeUnlit : LitShader.ModeLit);
        shader.SetVariation(renderer.isStatic && texture != null);
        // The first two components hold the scale and the last two the offset.
        shader.SetUvTransform(new Vector4(surface.mainTextureScale, surface.mainTextureOffset.X, surface.mainTextureOffset.Y));
        if (surface.doubleSided) Rlgl.DisableBackfaceCulling();
        var model = renderer.transform.LocalToWorld;
        foreach (var part in meshes.Get(mesh)) DrawMesh(part, model);
        if (surface.doubleSided) Rlgl.EnableBackfaceCulling();
    }

    private Texture2D Upload(Texture texture) =>
        textures.Get(texture.id, texture.version, texture.width, texture.height, texture.pixels, true, texture.pointFilter);

    private void DrawMesh(Raylib_cs.Mesh part, Matrix4x4 model)
    {
        // System.Numerics keeps the translation in the last row and raylib in the last column,
        // hence the transpose.
        Raylib.DrawMesh(part, material, Matrix4x4.Transpose(model));
        DrawCalls++;
    }

    /// <summary>
    /// Builds a camera-facing quad per particle in raylib's batch. Flushing after each emitter
    /// keeps its texture and blend mode from mixing with the next one's, and DrawCalls counts that
    /// as one.
    /// </summary>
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
                // Makes room for all four vertices before the quad begins, so that a full batch is
                // not flushed in the middle of one.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                // Corners run round the quad from the lower left; v is 1 at the bottom because the
                // picture's first row is its top.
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
            // Removes the motion towards or away from the viewer, leaving what is seen across the
            // screen. When next to nothing is left there is no direction to divide out, and the
            // plain facing quad below is used.
            var across = p.velocity - forward * Vector3.Dot(p.velocity, forward);
            var speed = across.Length();
            if (speed > 1e-4f)
            {
                var along = across / speed;
                // Size 0.1, speed 10 and stretch 0.02 give 0.05 + 0.1 = 0.15, a streak 0.3 long in
                // all: the size plus speed times stretch.
                right = along * (half + speed * emitter.velocityStretch * 0.5f);
                up = Vector3.Cross(forward, along) * half;
                return;
            }
        }
        right = view.Right * half;
        up = view.Up * half;
        if (!emitter.randomRotation) return;
        // The seed is a share of a full turn: 0.25 turns right into up and up into minus right.
        // The new right is held in a local because the line for up still needs the old one.
        var (sin, cos) = MathF.SinCos(p.seed * MathF.Tau);
        var turnedRight = right * cos + up * sin;
        up = up * cos - right * sin;
        right = turnedRight;
    }

    /// <summary>
    /// Draws each line as ribbons between neighbouring points, with width and colour blended from
    /// start to end.
    /// </summary>
    private void DrawLines(IReadOnlyList<LineRenderer> lines, Vector3 eye, Vector3 viewForward)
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
                // Shares go by point index, not by length: three points give 0, 0.5 and 1, however
                // far apart they are. Neighbouring segments compute the same share for their
                // common point, so they meet in width and colour.
                var t0 = i / (float)(count - 1);
                var t1 = (i + 1) / (float)(count - 1);
                var a = new LinePoint(line.GetWorldPosition(i), Mathf.LerpUnclamped(line.startWidth, line.endWidth, t0),
                    Vanguard.Engine.Mathematics.Color.Lerp(line.startColor, line.endColor, t0));
                var b = new LinePoint(line.GetWorldPosition(i + 1), Mathf.LerpUnclamped(line.startWidth, line.endWidth, t1),
                    Vanguard.Engine.Mathematics.Color.Lerp(line.startColor, line.endColor, t1));
                // A streak that passes by the eye is split where it comes nearest, so that point is held thin as well.
                var nearest = LineNearEye.NearestShare(a.position, b.position, eye);
                // A split this close to an end would add a sliver whose width the end point
                // already settles.
                if (nearest is > 0.01f and < 0.99f)
                {
                    var middle = LinePoint.Lerp(a, b, nearest);
                    Segment(a, middle, eye);
                    Segment(middle, b, eye);
                }
                else Segment(a, b, eye);
            }
            Rlgl.DrawRenderBatchActive();
            DrawCalls++;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Lays one flat quad along the segment, turned to the eye. Width and fade are worked out at
    /// the two ends only and blended by the GPU in between, which is why DrawLines splits a segment
    /// at its nearest point.
    /// </summary>
    private static void Segment(in LinePoint a, in LinePoint b, Vector3 eye)
    {
        // The cross product is zero when the segment points straight at the eye, where a plain
        // normalise would divide by zero.
        var side = VectorMath.SafeNormalize(Vector3.Cross(b.position - a.position, eye - a.position));
        var wa = LineNearEye.Width(a.width, Vector3.Distance(a.position, eye));
        var wb = LineNearEye.Width(b.width, Vector3.Distance(b.position, eye));
        Color32 ca = a.color.WithAlpha(a.color.a * LineNearEye.Fade(Vector3.Distance(a.position, eye)));
        Color32 cb = b.color.WithAlpha(b.color.a * LineNearEye.Fade(Vector3.Distance(b.position, eye)));
        var sa = side * (wa * 0.5f);
        var sb = side * (wb * 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ca.r, ca.g, ca.b, ca.a);
        Vertex(a.position - sa, 0f, 0f);
        Vertex(a.position + sa, 0f, 1f);
        Rlgl.Color4ub(cb.r, cb.g, cb.b, cb.a);
        Vertex(b.position + sb, 1f, 1f);
        Vertex(b.position - sb, 1f, 0f);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The sun's shadow pass, when the quality level has shadows and the scene has a sun; the lit shader is told either way.</summary>
    private void DrawShadows(RenderSystem system, Vector3 eye, Vector3 viewForward, int width, int height, QualityProfile quality)
    {
        var sun = RenderSettings.sun;
        if (!quality.shadows || sun == null || !sun.isActiveAndEnabled || sun.intensity <= 0f)
        {
            shader.SetShadows(false, default, 0, 0);
            // Empties the slot so that no earlier shadow map stays bound to the material.
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
            return;
        }
        // When a redraw is not due, the last map is used with the matrix it was drawn with, so
        // shadows stay in place while the camera moves.
        if (shadowSchedule.Due(eye, viewForward, sun.transform.Forward, quality.shadowMapSize, quality.shadowDistance, quality.shadowRefreshFrames))
            DrawCalls += shadows.Render(system.Renderers, eye, viewForward, sun.transform.Forward, quality.shadowMapSize, quality.shadowDistance, width, height);
        shader.SetShadows(true, shadows.SunViewProjection, shadows.Size, quality.shadowSamples);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows.Depth;
    }

    /// <summary>
    /// Refills the one shared FrameLighting for this camera; SetFrame must follow, as nothing
    /// reaches the shader from here.
    /// </summary>
    private void PrepareLighting(RenderSystem system, EngineCamera camera, QualityProfile quality)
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
            // Without a sun the direction is still a unit vector, and the black colour removes its
            // light.
            lighting.SunDirection = -Vector3.UnitY;
            lighting.SunColor = Vector3.Zero;
        }
        lighting.Ambient = ToVector(RenderSettings.ambientLight);
        lighting.GroundAmbient = ToVector(RenderSettings.ambientGroundLight);
        SelectPointLights(system.Lights, eye, sun, Math.Min(quality.maxPointLights, LitShader.MaxPointLights));
        var fog = CameraFog.For(camera);
        // The last component tells the shader the fog's kind: 0 off, 1 linear, 2 exponential, 3
        // for any other mode.
        lighting.Fog = new Vector4(fog.density, fog.start, fog.end, !fog.on ? 0f : fog.mode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f });
        lighting.FogColor = ToVector(fog.color);
        lighting.SkyTop = ToVector(RenderSettings.skyColorTop);
        lighting.SkyHorizon = ToVector(RenderSettings.skyColorHorizon);
        lighting.Exposure = RenderSettings.exposure;
        lighting.CloudCover = RenderSettings.cloudCover;
        lighting.Time = Vanguard.Engine.Timing.Time.time;
        lighting.SurfaceDetail = quality.surfaceDetail;
    }

    /// <summary>The lights that matter most to the eye (nearest first, counted from the edge of their reach) win the few shader slots.</summary>
    private void SelectPointLights(IReadOnlyList<Light> lights, Vector3 eye, Light? sun, int slots)
    {
        // Sorted ascending and kept in step with the three Point arrays in lighting, entry for
        // entry.
        Span<float> distances = stackalloc float[LitShader.MaxPointLights];
        var count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light == sun || light.type == LightType.Directional || light.intensity <= 0f) continue;
            var position = light.transform.Position;
            // Negative when the eye is within reach. A light 12 away with range 10 scores 2 and
            // beats one 6 away with range 3, which scores 3.
            var distance = Vector3.Distance(position, eye) - light.range;
            // With all slots taken the search starts one past the end, and the farthest light is
            // overwritten if this one is nearer. With 2 slots at 1 and 5, a light at 3 passes the
            // 5, stops at the 1 and takes slot 1.
            var slot = count < slots ? count++ : slots;
            while (slot > 0 && distances[slot - 1] > distance)
            {
                if (slot < slots)
                {
                    distances[slot] = distances[slot - 1];
                    lighting.PointPositions[slot] = lighting.PointPositions[slot - 1];
                    lighting.PointColors[slot] = lighting.PointColors[slot - 1];
                    lighting.PointDirections[slot] = lighting.PointDirections[slot - 1];
                }
                slot--;
            }
            // Farther than all the lights kept, or there are no slots at all.
            if (slot >= slots) continue;
            distances[slot] = distance;
            lighting.PointPositions[slot] = new Vector4(position, MathF.Max(0.01f, light.range));
            lighting.PointColors[slot] = ToVector(light.color) * light.intensity;
            // The fourth component is the cosine of half the cone: an angle of 60 gives cos 30,
            // about 0.87. The clamp keeps the half angle below 90 degrees, so the cosine stays
            // positive.
            lighting.PointDirections[slot] = light.type == LightType.Spot
                ? new Vector4(light.transform.Forward, MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad))
                : new Vector4(0f, -1f, 0f, LitShader.PointLightCone);
        }
        // Entries from this index on may be left from an earlier camera or frame, so the count has
        // to be respected.
        lighting.PointCount = count;
    }

    private static Vector3 ToVector(Vanguard.Engine.Mathematics.Color c) => new(c.r, c.g, c.b);

    private static RayColor ToRay(Vanguard.Engine.Mathematics.Color c)
    {
        Color32 b = c;
        return new RayColor(b.r, b.g, b.b, b.a);
    }
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vanguard.Desktop;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using EngineCamera = Vanguard.Engine.Rendering.Camera;
using RayColor = Raylib_cs.Color;

namespace Vanguard.Bench.Window;

/// <summary>
/// A bare raylib program drawing a frame the game drew: the sun's depth of the same casters, the same meshes with
/// the same shader, lighting and lamps, culled to the same view, the same sky, the weapon in hand over its own depth,
/// at the same internal size scaled to the window in the same way, then the same UI rectangles, pictures and text,
/// in a plain loop with nothing of the engine around it. It stands at the captured heading and turns on the spot as
/// the game did, so the game's frame time can be held against it. It runs in the game's own window, between two of
/// the game's frames (one process opens one raylib window), with GL objects of its own that it releases before the
/// game draws again. Drawn with other settings, it also tells what each step of the renderer's work costs.
/// </summary>
internal sealed unsafe class BareFrameProgram : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>How long one setting draws before the next takes over, when settings are compared side by side.</summary>
    private const double SliceSeconds = 0.5;

    private readonly FrameCapture frame;
    private readonly QualityProfile quality = QualitySettings.current;
    private readonly MeshCache meshes = new();
    private readonly ShadowMap shadows;
    // The same plan of which frames redraw the sun's map as the game's, so both draw the same frames.
    private readonly ShadowSchedule shadowSchedule = new();
    private readonly Texture skyTexture = ProceduralTexture.Sky(256, 97);
    private readonly Texture variation = ProceduralTexture.Noise(256, 101, Vanguard.Engine.Mathematics.Color.black, Vanguard.Engine.Mathematics.Color.white, 6);
    private readonly TextureCache textures = new();
    private readonly TextCache text = new(FontSet.DefaultDirectory);
    private readonly LitShader shader = new();
    private readonly MultisampleTarget? multisample = MultisampleTarget.TryCreate();
    private readonly WorldTarget target = new();
    private readonly PostProcess post = new();
    private readonly Raylib_cs.Material material;
    private readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    private readonly Vanguard.Engine.Rendering.Mesh sky = MeshBuilder.Sphere(1f, 24, 12);
    private readonly FrameLighting lighting;
    private readonly CapturedMesh[] nearestFirst;

    private BareFrameProgram(FrameCapture frame)
    {
        this.frame = frame;
        shadows = new ShadowMap(meshes.Get);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        lighting = new FrameLighting
        {
            ViewPosition = frame.eye,
            SunDirection = frame.sunDirection,
            SunColor = frame.sunColor,
            Ambient = frame.ambient,
            GroundAmbient = frame.groundAmbient,
            Exposure = frame.exposure,
            CloudCover = frame.cloudCover,
            SurfaceDetail = quality.surfaceDetail,
            PointCount = frame.lamps.Count,
            Fog = frame.fog,
            FogColor = frame.fogColor,
            SkyTop = frame.skyTop,
            SkyHorizon = frame.skyHorizon,
        };
        for (var i = 0; i < frame.lamps.Count; i++)
            (lighting.PointPositions[i], lighting.PointColors[i], lighting.PointDirections[i]) = frame.lamps[i];
        nearestFirst = frame.meshes.OrderBy(m => SceneRenderer.NearestDistanceSquared(m.bounds, frame.eye)).ToArray();
    }

    /// <summary>The captured frame drawn as the game draws it at its quality level, standing and then turning.</summary>
    public static ViewTimes Run(FrameCapture frame, double seconds)
    {
        using var program = new BareFrameProgram(frame);
        var settings = BareFrameSettings.Of(program.quality);
        program.WarmUp(settings);
        var standing = new List<double>();
        var turning = new List<double>();
        program.Loop(standing, seconds, settings, turn: false);
        program.Loop(turning, seconds, settings, turn: true);
        return new ViewTimes(standing, turning);
    }

    /// <summary>
    /// The captured frame drawn with each of the settings in turn, a short slice each, round after round for the
    /// given time, so that what else the machine does falls on all of them alike; frame times standing and turning.
    /// </summary>
    public static List<ViewTimes> Steps(FrameCapture frame, double seconds, IReadOnlyList<BareFrameSettings> steps)
    {
        using var program = new BareFrameProgram(frame);
        program.WarmUp(steps[^1]);
        var times = steps.Select(_ => new ViewTimes(new List<double>(), new List<double>())).ToList();
        foreach (var turn in new[] { false, true })
            for (var elapsed = 0.0; elapsed < seconds; elapsed += SliceSeconds)
                for (var i = 0; i < steps.Count; i++)
                    program.Loop(turn ? times[i].Turning : times[i].Standing, SliceSeconds, steps[i], turn);
        return times;
    }

    public void Dispose()
    {
        multisample?.Dispose();
        target.Dispose();
        post.Dispose();
        shadows.Dispose();
        meshes.Dispose();
        textures.Dispose();
        text.Dispose();
        shader.Dispose();
    }

    // Text is rasterized a few strings a frame; the first two seconds let every string of the HUD arrive.
    private void WarmUp(BareFrameSettings settings)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2) DrawFrame(frame.yaw, settings);
    }

    private float turnedYaw;

    private void Loop(List<double> into, double seconds, BareFrameSettings settings, bool turn)
    {
        var total = 0.0;
        var last = Stopwatch.GetTimestamp();
        if (!turn) turnedYaw = frame.yaw;
        while (total < seconds * 1000)
        {
            if (turn) turnedYaw += WindowProbe.TurnDegreesPerSecond * Raylib.GetFrameTime();
            DrawFrame(turn ? turnedYaw : frame.yaw, settings);
            var now = Stopwatch.GetTimestamp();
            var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            into.Add(ms);
            total += ms;
        }
    }

    private void DrawFrame(float yaw, BareFrameSettings settings)
    {
        var windowWidth = Raylib.GetRenderWidth();
        var windowHeight = Raylib.GetRenderHeight();
        var height = Math.Max(1, (int)MathF.Round(windowHeight * settings.scale));
        var scaled = height != windowHeight;
        var width = scaled ? Math.Max(1, (int)MathF.Round(windowWidth * (height / (float)windowHeight))) : windowWidth;
        Raylib.BeginDrawing();
        multisample?.Begin(scaled ? 0 : settings.samples, width, height);
        if (scaled) target.Begin(width, height);
        DrawWorld(yaw, settings, width, height);
        if (scaled)
        {
            target.End();
            post.Present(target.Picture, windowWidth, windowHeight, colourGrade: false);
            Rlgl.DrawRenderBatchActive();
        }
        multisample?.End();
        DrawUi();
        Raylib.EndDrawing();
    }

    private void DrawWorld(float yaw, BareFrameSettings settings, int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        Raylib.ClearBackground(ToRay(frame.background));
        var rotation = VectorMath.Euler(frame.pitch, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        textures.BlendMipmaps(settings.blendMipmaps);
        var shadowsOn = frame.shadows && settings.sunShadows;
        if (shadowsOn && shadowSchedule.Due(frame.eye, forward, frame.sunDirection, quality.shadowMapSize, quality.shadowDistance, settings.shadowRefreshFrames))
        {
            shadows.Begin(frame.eye, forward, frame.sunDirection, quality.shadowMapSize, quality.shadowDistance);
            foreach (var mesh in frame.meshes)
                if (mesh.castsShadow) shadows.Cast(mesh.mesh, mesh.model, mesh.bounds);
            shadows.End(width, height);
        }
        var view = Matrix4x4.CreateTranslation(-frame.eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var aspect = width / (float)Math.Max(1, height);
        var projection = EngineCamera.Perspective(frame.fieldOfView, aspect, frame.near, frame.far);
        var frustum = Frustum.From(view * projection);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, frame.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(CullFront);
        shader.SetFrame(lighting);
        shader.SetShadows(shadowsOn, shadows.SunViewProjection, shadows.Size, settings.shadowSamples);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowsOn ? shadows.Depth : default;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = Upload(variation);
        var order = settings.nearestFirst ? nearestFirst : (IReadOnlyList<CapturedMesh>)frame.meshes;
        if (!settings.skyLast) DrawSky(overEverything: true);
        DrawMeshes(order, frustum, transparent: false, inHand: false);
        if (settings.skyLast) DrawSky(overEverything: false);
        Rlgl.DisableDepthMask();
        if (settings.seeThrough) DrawMeshes(frame.meshes, frustum, transparent: true, inHand: false);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        DepthBuffer.Clear();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(EngineCamera.Perspective(frame.fieldOfView, aspect, 0.01f, 20f)));
        DrawMeshes(frame.meshes, null, transparent: false, inHand: true);
        Rlgl.DisableDepthMask();
        DrawMeshes(frame.meshes, null, transparent: true, inHand: true);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>The sky: over the whole view before anything else, or on the far plane where the opaque world left it open.</summary>
    private void DrawSky(bool overEverything)
    {
        shader.SetMode(LitShader.ModeSky);
        material.Maps[0].Texture = Upload(skyTexture);
        if (overEverything) Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var skyModel = Matrix4x4.Transpose(Matrix4x4.CreateScale(frame.far * 0.5f) * Matrix4x4.CreateTranslation(frame.eye));
        foreach (var part in meshes.Get(sky)) Raylib.DrawMesh(part, material, skyModel);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        if (overEverything) Rlgl.EnableDepthTest();
    }

    private void DrawMeshes(IReadOnlyList<CapturedMesh> list, Frustum? frustum, bool transparent, bool inHand)
    {
        foreach (var captured in list)
        {
            var surface = captured.material;
            if (captured.inHand != inHand || surface.transparent != transparent) continue;
            if (frustum is { } view && !view.Intersects(captured.bounds.center, captured.bounds.extents.Length())) continue;
            if (transparent) Rlgl.SetBlendMode(surface.additive ? BlendMode.Additive : BlendMode.Alpha);
            material.Maps[0].Color = ToRay(surface.drawColor);
            var texture = surface.mainTexture;
            material.Maps[0].Texture = texture == null ? white : Upload(texture);
            shader.SetMode(surface.transparent
                ? surface.emissive ? LitShader.ModeUnlitSeeThrough : LitShader.ModeLitSeeThrough
                : surface.emissive ? LitShader.ModeUnlit : LitShader.ModeLit);
            shader.SetVariation(captured.isStatic && texture != null);
            shader.SetUvTransform(new Vector4(surface.mainTextureScale, surface.mainTextureOffset.X, surface.mainTextureOffset.Y));
            if (surface.doubleSided) Rlgl.DisableBackfaceCulling();
            var transposed = Matrix4x4.Transpose(captured.model);
            foreach (var part in meshes.Get(captured.mesh)) Raylib.DrawMesh(part, material, transposed);
            if (surface.doubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    private Texture2D Upload(Texture texture) => textures.Get(texture.id, texture.version, texture.width, texture.height, texture.pixels, true, texture.pointFilter);

    private void DrawUi()
    {
        text.BeginFrame();
        if (text.ShapesTexture is { } shapes) Raylib.SetShapesTexture(shapes, TextAtlas.WhiteRectangle);
        Rlgl.DisableBackfaceCulling();
        foreach (var command in frame.ui)
        {
            var r = command.rect;
            if (command.color.a <= 0f || r.Z <= 0f || r.W <= 0f) continue;
            if (command.kind == UiDrawKind.Text) DrawText(command);
            else if (command.sprite is { } sprite && command.sprite.pixels.Length > 0)
            {
                var picture = textures.Get(sprite.id, sprite.version, sprite.width, sprite.height, sprite.pixels, false, false);
                Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(r.X, r.Y, r.Z, r.W),
                    Vector2.Zero, 0f, ToRay(command.color));
            }
            else if (command.cornerRadius > 0.5f)
                Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Z, r.W), Math.Clamp(command.cornerRadius / (MathF.Min(r.Z, r.W) / 2f), 0f, 1f), 6,
                    ToRay(command.color));
            else Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Z, r.W), ToRay(command.color));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(in UiDrawCommand command)
    {
        if (string.IsNullOrEmpty(command.text) || command.fontSize <= 0f) return;
        var r = command.rect;
        var column = (int)command.alignment % 3;
        var row = (int)command.alignment / 3;
        var entry = text.Get(new TextKey(command.text, (int)MathF.Round(command.fontSize), command.bold,
            command.wrap ? Math.Max(1, (int)MathF.Round(r.Z)) : 0, column, command.font));
        if (entry == null) return;
        var contentWidth = entry.Width - entry.Padding * 2;
        var contentHeight = entry.Height - entry.Padding * 2;
        var x = column switch { 1 => r.X + (r.Z - contentWidth) / 2f, 2 => r.X + r.Z - contentWidth, _ => r.X } - entry.Padding;
        var y = row switch { 1 => r.Y + (r.W - contentHeight) / 2f, 2 => r.Y + r.W - contentHeight, _ => r.Y } - entry.Padding;
        var position = new Vector2(MathF.Round(x), MathF.Round(y));
        if (command.outline.a > 0f)
        {
            var outlineWidth = MathF.Max(1f, MathF.Round(command.fontSize / 18f));
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) Raylib.DrawTextureV(entry.Texture, position + new Vector2(dx, dy) * outlineWidth, ToRay(command.outline));
        }
        Raylib.DrawTextureV(entry.Texture, position, ToRay(command.color));
    }

    private static RayColor ToRay(Vanguard.Engine.Mathematics.Color c)
    {
        Color32 b = c;
        return new RayColor(b.r, b.g, b.b, b.a);
    }
}

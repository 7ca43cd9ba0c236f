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
/// then the same UI rectangles, pictures and text, in a plain loop with nothing of the engine around it. It stands at the captured heading and turns on the spot as the game did, so the game's
/// frame time can be held against it. It runs in the game's own window, between two of the game's frames (one
/// process opens one raylib window), with GL objects of its own that it releases before the game draws again.
/// </summary>
internal static unsafe class BareFrameProgram
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static ViewTimes Run(FrameCapture frame, double seconds, int samples)
    {
        var quality = QualitySettings.current;
        var meshes = new MeshCache();
        var shadows = new ShadowMap(meshes.Get);
        // The same plan of which frames redraw the sun's map as the game's, so both draw the same frames.
        var shadowSchedule = new ShadowSchedule();
        var skyTexture = ProceduralTexture.Sky(256, 97);
        var variation = ProceduralTexture.Noise(256, 101, Vanguard.Engine.Mathematics.Color.black, Vanguard.Engine.Mathematics.Color.white, 6);
        var textures = new TextureCache();
        var text = new TextCache(FontSet.DefaultDirectory);
        var shader = new LitShader();
        var multisample = MultisampleTarget.TryCreate();
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var sky = MeshBuilder.Sphere(1f, 24, 12);
        var lighting = new FrameLighting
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
        var standing = new List<double>();
        var turning = new List<double>();
        try
        {
            var clock = Stopwatch.StartNew();
            // Text is rasterized a few strings a frame; the first two seconds let every string of the HUD arrive.
            while (clock.Elapsed.TotalSeconds < 2) DrawFrame(frame.yaw);
            Loop(standing, () => DrawFrame(frame.yaw));
            var yaw = frame.yaw;
            Loop(turning, () => DrawFrame(yaw += WindowProbe.TurnDegreesPerSecond * Raylib.GetFrameTime()));
        }
        finally
        {
            multisample?.Dispose();
            shadows.Dispose();
            meshes.Dispose();
            textures.Dispose();
            text.Dispose();
            shader.Dispose();
        }
        return new ViewTimes(standing, turning);

        void Loop(List<double> into, Action draw)
        {
            var total = 0.0;
            var last = Stopwatch.GetTimestamp();
            while (total < seconds * 1000)
            {
                draw();
                var now = Stopwatch.GetTimestamp();
                var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
                into.Add(ms);
                total += ms;
            }
        }

        void DrawFrame(float yaw)
        {
            var width = Raylib.GetRenderWidth();
            var height = Raylib.GetRenderHeight();
            Raylib.BeginDrawing();
            multisample?.Begin(samples, width, height);
            Raylib.ClearBackground(ToRay(frame.background));
            var rotation = VectorMath.Euler(frame.pitch, yaw, 0f);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            if (frame.shadows && shadowSchedule.Due(frame.eye, forward, frame.sunDirection, quality.shadowMapSize, quality.shadowDistance, quality.shadowRefreshFrames))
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
            shader.SetShadows(frame.shadows, shadows.SunViewProjection, shadows.Size, quality.shadowSamples);
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = frame.shadows ? shadows.Depth : default;
            material.Maps[(int)MaterialMapIndex.Normal].Texture = Upload(variation);
            shader.SetMode(LitShader.ModeSky);
            material.Maps[0].Texture = Upload(skyTexture);
            Rlgl.DisableDepthTest();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            var skyModel = Matrix4x4.Transpose(Matrix4x4.CreateScale(frame.far * 0.5f) * Matrix4x4.CreateTranslation(frame.eye));
            foreach (var part in meshes.Get(sky)) Raylib.DrawMesh(part, material, skyModel);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();
            DrawMeshes(frustum, transparent: false, inHand: false);
            Rlgl.DisableDepthMask();
            DrawMeshes(frustum, transparent: true, inHand: false);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
            Rlgl.DrawRenderBatchActive();
            DepthBuffer.Clear();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(EngineCamera.Perspective(frame.fieldOfView, aspect, 0.01f, 20f)));
            DrawMeshes(null, transparent: false, inHand: true);
            Rlgl.DisableDepthMask();
            DrawMeshes(null, transparent: true, inHand: true);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            Rlgl.SetCullFace(CullBack);
            multisample?.End();
            DrawUi();
            Raylib.EndDrawing();
        }

        void DrawMeshes(Frustum? frustum, bool transparent, bool inHand)
        {
            foreach (var captured in frame.meshes)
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

        Texture2D Upload(Texture texture) => textures.Get(texture.id, texture.version, texture.width, texture.height, texture.pixels, true, texture.pointFilter);

        void DrawUi()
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

        void DrawText(in UiDrawCommand command)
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
    }

    private static RayColor ToRay(Vanguard.Engine.Mathematics.Color c)
    {
        Color32 b = c;
        return new RayColor(b.r, b.g, b.b, b.a);
    }
}

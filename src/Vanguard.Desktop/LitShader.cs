/*
 * Holds the GLSL program that shades the world and the sky, and feeds it its uniforms. The
 * constructor compiles it and looks up the uniform locations; after that SetFrame sends the values
 * shared by a whole view, SetShadows sends the sun's view, and SetMode, SetVariation and
 * SetUvTransform send what differs between draws. GL keeps uniform values in the program from one
 * draw to the next, so the per-draw setters remember what they last sent and skip repeats. That
 * memory holds only while those uniforms are changed through this class alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// The one world shader: sun (with its shadows when they are drawn), hemisphere ambient darkened where a surface is
/// shut in, up to eight lamps (points and spots), fog and a filmic roll-off of the highlights, over vertex colour ×
/// material colour × texture. Static surfaces are broken up by a world-space variation so a tiled texture does not
/// repeat visibly at distance, and at high quality they gain a finer layer close to the eye.
/// Modes: 0 lit and 1 unlit (emissive) opaque surfaces, whose vertex alpha is how open they are to the sky's light
/// (ambient occlusion); 2 the sky; 3 lit and 4 unlit see-through surfaces, whose vertex alpha is alpha.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The fragment source declares its three lamp arrays with a literal 8, and SetFrame uploads
    /// this many entries, so the numbers must change together.
    /// </summary>
    public const int MaxPointLights = 8;

    /// <summary>The spot cosine that marks a light as a plain point light (it shines every way).</summary>
    public const float PointLightCone = -2f;

    /// <summary>
    /// The GLSL compares against these numbers as literals, so renumbering one means editing both
    /// sources.
    /// </summary>
    public const int ModeLit = 0;
    public const int ModeUnlit = 1;
    /// <summary>
    /// In this mode texture0 is not a surface picture: its red channel gives cloud cover, blue the
    /// cloud shading and green the stars.
    /// </summary>
    public const int ModeSky = 2;
    /// <summary>
    /// The shader treats any mode of 3 or more as see-through, so opaque modes must stay below this
    /// value.
    /// </summary>
    public const int ModeLitSeeThrough = 3;
    public const int ModeUnlitSeeThrough = 4;

    /// <summary>
    /// Positions go to world space first, because lighting, fog and the sun lookup all work there.
    /// The sun's clip coordinates run from -1 to 1, and * 0.5 + 0.5 moves them to the 0 to 1 range
    /// of the depth picture: -1 becomes 0 and 0 becomes 0.5. For the sky, setting z to w makes the
    /// depth after division exactly 1, so the depth test has to let a value equal to the cleared
    /// far depth pass.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform int mode;
        uniform mat4 sunViewProjection;
        out vec3 fragPosition;
        out vec3 fragSun;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // The sun's view is a box (orthographic), so its coordinates interpolate exactly across a face.
            fragSun = (sunViewProjection * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // The sky lies on the far plane: drawn after the opaque world, it shades only the pixels nothing covers.
            if (mode == 2) gl_Position.z = gl_Position.w;
        }
        """;

    /// <summary>
    /// The branches in main run in order: sky, unlit, glow, then lit, each earlier one returning
    /// before the costlier work below it. Fog is mixed in before the Filmic curve, so fog and
    /// surface get the same exposure. The shadow bias grows as a face turns from the sun, from
    /// 0.0006 when facing it to 0.0025 edge-on, to keep a surface from shadowing itself. Points
    /// outside the sun's box count as fully lit. Walls take their variation from x + z and height,
    /// floors and ceilings from x and z, split where the normal's y passes 0.6.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragSun;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D macroNoise;
        uniform vec4 colDiffuse;
        uniform int mode;
        uniform int variation;
        uniform int surfaceDetail;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 groundAmbient;
        uniform int pointCount;
        uniform vec4 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform vec4 pointDirection[8];
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform float exposure;
        uniform float cloudCover;
        uniform float time;
        uniform sampler2DShadow shadowMap;
        uniform int shadowOn;
        uniform int shadowSamples;
        uniform float shadowTexel;
        out vec4 finalColor;

        // A filmic curve: mid-tones a touch lifted, highlights rolled off instead of clipped, colour kept in the shadows.
        vec3 Filmic(vec3 x)
        {
            x *= exposure;
            return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
        }

        // How much sunlight reaches the point: the share of nearby samples of the sun's depth it is not behind. Each
        // lookup compares four depths and blends them, so one is already a soft 2x2 edge.
        float SunVisibility(vec3 n)
        {
            if (shadowOn == 0) return 1.0;
            vec3 p = fragSun;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0006, 0.0025 * (1.0 - max(dot(n, -sunDirection), 0.0)));
            float z = p.z - bias;
            if (shadowSamples == 1) return texture(shadowMap, vec3(p.xy, z));
            if (shadowSamples < 9)
            {
                float h = 0.75 * shadowTexel;
                return 0.25 * (texture(shadowMap, vec3(p.xy + vec2(-h, -h), z)) + texture(shadowMap, vec3(p.xy + vec2(h, -h), z))
                    + texture(shadowMap, vec3(p.xy + vec2(-h, h), z)) + texture(shadowMap, vec3(p.xy + vec2(h, h), z)));
            }
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += texture(shadowMap, vec3(p.xy + vec2(x, y) * shadowTexel, z));
            return lit / 9.0;
        }

        // How much of a point at this distance shows through the fog (1: all of it).
        float Visible(float distance)
        {
            float fogDepth = fog.x * distance;
            if (fog.w > 2.5) return exp(-fogDepth * fogDepth);
            if (fog.w > 1.5) return exp(-fogDepth);
            if (fog.w > 0.5) return clamp((fog.z - distance) / max(fog.z - fog.y, 0.0001), 0.0, 1.0);
            return 1.0;
        }

        vec3 Sky(vec3 dir)
        {
            float up = dir.y;
            vec3 sky = mix(skyHorizon, skyTop, pow(clamp(up, 0.0, 1.0), 0.55));
            if (up < 0.0) return mix(skyHorizon, fogColor, clamp(-up * 4.0, 0.0, 1.0));
            float night = 1.0 - smoothstep(0.06, 0.3, max(max(skyTop.r, skyTop.g), skyTop.b));
            float towards = max(dot(dir, -sunDirection), 0.0);
            vec3 tint = sunColor / max(max(max(sunColor.r, sunColor.g), sunColor.b), 0.001);
            // The sun by day with its glare; by night the same light is the moon: a small pale disc and a faint halo.
            float disc = smoothstep(mix(0.99955, 0.99970, night), mix(0.99975, 0.99985, night), towards);
            sky += mix(tint * (disc * 5.0 + pow(towards, 400.0) * 0.8 + pow(towards, 10.0) * 0.15),
                vec3(0.85, 0.88, 0.95) * (disc * 1.1 + pow(towards, 60.0) * 0.06), night);
            vec4 clouds = texture(texture0, dir.xz / (up + 0.12) * 0.3 + vec2(time * 0.0035, time * 0.0012));
            float cover = smoothstep(1.0 - cloudCover - 0.2, 1.0 - cloudCover + 0.3, clouds.r) * smoothstep(0.0, 0.2, up);
            vec3 dayCloud = mix(vec3(0.96, 0.96, 0.97), skyHorizon, 0.3) * (0.72 + 0.4 * clouds.b) + tint * pow(towards, 6.0) * 0.25;
            vec3 nightCloud = skyHorizon * (1.2 + 0.4 * clouds.b);
            sky = mix(sky, mix(dayCloud, nightCloud, night), cover * 0.9);
            float stars = texture(texture0, dir.xz / (up + 0.5) * 1.3).g;
            sky += vec3(stars * stars) * night * (1.0 - cover) * smoothstep(0.04, 0.3, up);
            return sky;
        }

        void main()
        {
            if (mode == 2)
            {
                finalColor = vec4(Filmic(Sky(normalize(fragPosition - viewPos))), 1.0);
                return;
            }
            vec4 tex = texture(texture0, fragTexCoord);
            vec3 albedo = tex.rgb * fragColor.rgb * colDiffuse.rgb;
            bool seeThrough = mode >= 3;
            float alpha = tex.a * colDiffuse.a * (seeThrough ? fragColor.a : 1.0);
            float distance = length(fragPosition - viewPos);
            float visible = Visible(distance);
            if (mode == 1) { finalColor = vec4(Filmic(mix(fogColor, albedo * 1.6, visible)), alpha); return; }
            // A glow (a beam, a flash, fire) thins out in the fog rather than taking on its colour.
            if (mode == 4) { finalColor = vec4(Filmic(albedo * 1.6), alpha * visible); return; }
            vec3 n = normalize(fragNormal);
            // Our front faces wind clockwise, which GL calls back faces: a face GL calls front is our back side.
            if (gl_FrontFacing) n = -n;
            if (variation == 1)
            {
                vec2 at = abs(n.y) > 0.6 ? fragPosition.xz : vec2(fragPosition.x + fragPosition.z, fragPosition.y);
                albedo *= 0.8 + 0.4 * texture(macroNoise, at * 0.023).r;
                if (surfaceDetail == 1 && distance < 10.0)
                {
                    vec3 fine = texture(texture0, fragTexCoord * 4.3).rgb;
                    albedo *= 1.0 + dot(fine - tex.rgb, vec3(0.3333)) * 0.7 * (1.0 - smoothstep(3.0, 10.0, distance));
                }
            }
            float open = seeThrough ? 1.0 : fragColor.a;
            vec3 light = mix(groundAmbient, ambient, n.y * 0.5 + 0.5) * open;
            float sunFacing = max(dot(n, -sunDirection), 0.0);
            if (sunFacing > 0.0) light += sunColor * sunFacing * SunVisibility(n);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i].xyz - fragPosition;
                float dist = length(toLight);
                vec3 l = toLight / max(dist, 0.0001);
                float fade = clamp(1.0 - dist / pointPosition[i].w, 0.0, 1.0);
                float reach = fade * fade;
                if (pointDirection[i].w > -1.5) reach *= smoothstep(pointDirection[i].w, pointDirection[i].w + 0.1, dot(-l, pointDirection[i].xyz));
                // A little wrap, so a lamp also shows on the faces that turn away from it.
                light += pointColor[i] * (max(dot(n, l), 0.0) * 0.85 + 0.15) * reach * mix(0.6, 1.0, open);
            }
            vec3 color = albedo * light;
            finalColor = vec4(Filmic(mix(fogColor, color, visible)), alpha);
        }
        """;

    /// <summary>
    /// Locations are looked up by name once, in the constructor, and reused for every upload. A
    /// name the GLSL compiler dropped as unused gives -1, which GL ignores when it is set.
    /// </summary>
    private readonly int modeLoc;
    private readonly int variationLoc;
    private readonly int surfaceDetailLoc;
    private readonly int uvLoc;
    private readonly int viewPosLoc;
    private readonly int sunDirectionLoc;
    private readonly int sunColorLoc;
    private readonly int ambientLoc;
    private readonly int groundAmbientLoc;
    private readonly int pointCountLoc;
    private readonly int pointPositionLoc;
    private readonly int pointColorLoc;
    private readonly int pointDirectionLoc;
    private readonly int fogLoc;
    private readonly int fogColorLoc;
    private readonly int skyTopLoc;
    private readonly int skyHorizonLoc;
    private readonly int exposureLoc;
    private readonly int cloudCoverLoc;
    private readonly int timeLoc;
    private readonly int shadowOnLoc;
    private readonly int shadowSamplesLoc;
    private readonly int sunViewProjectionLoc;
    private readonly int shadowTexelLoc;
    /// <summary>
    /// Starts false to agree with the 0 the constructor uploads for shadowOn.
    /// </summary>
    private bool shadowsOn;
    /// <summary>
    /// No mode is -1, so the first SetMode gets through whatever it asks for.
    /// </summary>
    private int currentMode = -1;
    private int currentVariation = -1;
    /// <summary>
    /// NaN compares unequal to everything, itself included, so the first SetUvTransform is sent
    /// whatever its value.
    /// </summary>
    private Vector4 currentUv = new(float.NaN);

    /// <summary>
    /// Needs a live GL context, so the window has to be open first. It is unsafe because Locs is a
    /// raw pointer.
    /// </summary>
    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib's mesh drawing fills the model and normal matrices through these slots for each
        // draw, which is why no setter here sends them.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        modeLoc = Raylib.GetShaderLocation(Shader, "mode");
        variationLoc = Raylib.GetShaderLocation(Shader, "variation");
        surfaceDetailLoc = Raylib.GetShaderLocation(Shader, "surfaceDetail");
        uvLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        sunDirectionLoc = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        groundAmbientLoc = Raylib.GetShaderLocation(Shader, "groundAmbient");
        pointCountLoc = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPositionLoc = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColorLoc = Raylib.GetShaderLocation(Shader, "pointColor");
        pointDirectionLoc = Raylib.GetShaderLocation(Shader, "pointDirection");
        fogLoc = Raylib.GetShaderLocation(Shader, "fog");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        skyTopLoc = Raylib.GetShaderLocation(Shader, "skyTop");
        skyHorizonLoc = Raylib.GetShaderLocation(Shader, "skyHorizon");
        exposureLoc = Raylib.GetShaderLocation(Shader, "exposure");
        cloudCoverLoc = Raylib.GetShaderLocation(Shader, "cloudCover");
        timeLoc = Raylib.GetShaderLocation(Shader, "time");
        // The depth picture and the variation noise ride in material map slots, which the draw call binds to texture units of their own.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        // A material drawn with this shader therefore carries the variation noise in its normal
        // map slot, not a normal map.
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(Shader, "macroNoise");
        shadowOnLoc = Raylib.GetShaderLocation(Shader, "shadowOn");
        shadowSamplesLoc = Raylib.GetShaderLocation(Shader, "shadowSamples");
        sunViewProjectionLoc = Raylib.GetShaderLocation(Shader, "sunViewProjection");
        shadowTexelLoc = Raylib.GetShaderLocation(Shader, "shadowTexel");
        // Shadows stay off until SetShadows turns them on, so the first draws need no depth
        // picture.
        Raylib.SetShaderValue(Shader, shadowOnLoc, 0, ShaderUniformDataType.Int);
        // The depth picture's sampler keeps its own unit even when no map is bound: GL refuses a draw whose plain and
        // comparing samplers share one.
        Raylib.SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.MapMetalness], (int)MaterialMapIndex.Metalness, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Copies of this struct share one GL program, so they stop being usable once this object is
    /// disposed.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>
    /// Sends everything without comparing, so call it once per view, before that view's draws.
    /// Values left from an earlier view would otherwise still apply.
    /// </summary>
    public void SetFrame(FrameLighting lighting)
    {
        // Fog distance and the sky's viewing direction are both measured from here, so it must be
        // the position of the camera being drawn.
        Raylib.SetShaderValue(Shader, viewPosLoc, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        // Points the way the light travels, from the sun towards the world; the shader negates it.
        // It is not normalised there, so it must arrive with length 1.
        Raylib.SetShaderValue(Shader, sunDirectionLoc, lighting.SunDirection, ShaderUniformDataType.Vec3);
        // Lighting uses the full value, but the sky divides it by its largest channel, so there
        // only the hue counts.
        Raylib.SetShaderValue(Shader, sunColorLoc, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, lighting.Ambient, ShaderUniformDataType.Vec3);
        // The normal's height blends the two ambients: a face looking straight up gets all
        // Ambient, one looking down all GroundAmbient, and a wall half of each.
        Raylib.SetShaderValue(Shader, groundAmbientLoc, lighting.GroundAmbient, ShaderUniformDataType.Vec3);
        // The shader loops up to this count over arrays of 8, so it must not exceed
        // MaxPointLights.
        Raylib.SetShaderValue(Shader, pointCountLoc, lighting.PointCount, ShaderUniformDataType.Int);
        // All eight entries are sent whatever the count, so each array needs at least that many;
        // those past the count are never read. The w here is the lamp's range: light falls off as
        // (1 - distance / range) squared, so at half the range a quarter is left, and at the full
        // range none.
        Raylib.SetShaderValueV(Shader, pointPositionLoc, lighting.PointPositions, ShaderUniformDataType.Vec4, MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointColorLoc, lighting.PointColors, ShaderUniformDataType.Vec3, MaxPointLights);
        // The w is the cosine at a spot's outer edge, and full strength comes 0.1 above it. Values
        // of -1.5 or less, such as PointLightCone, skip the cone test.
        Raylib.SetShaderValueV(Shader, pointDirectionLoc, lighting.PointDirections, ShaderUniformDataType.Vec4, MaxPointLights);
        // Packed as x density, y start, z end and w kind. Kind 3 is squared exponential, 2
        // exponential, 1 linear from start to end, and 0 no fog. The shader tests halfway between
        // kinds, so float rounding cannot pick the wrong one.
        Raylib.SetShaderValue(Shader, fogLoc, lighting.Fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogColorLoc, lighting.FogColor, ShaderUniformDataType.Vec3);
        // This also decides day or night: when its brightest channel is 0.06 or less the sky shows
        // the moon and stars, at 0.3 or more the sun, with a blend between.
        Raylib.SetShaderValue(Shader, skyTopLoc, lighting.SkyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyHorizonLoc, lighting.SkyHorizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, exposureLoc, lighting.Exposure, ShaderUniformDataType.Float);
        // Sets the noise level at which cloud appears: at 0.5, red values under 0.3 are clear sky
        // and those over 0.8 are full cloud.
        Raylib.SetShaderValue(Shader, cloudCoverLoc, lighting.CloudCover, ShaderUniformDataType.Float);
        // Slides the cloud lookup only; the stars are read without it and stay put.
        Raylib.SetShaderValue(Shader, timeLoc, lighting.Time, ShaderUniformDataType.Float);
        // GLSL takes it as an int. It has an effect only on surfaces with variation on, and fades
        // out between 3 and 10 units from the eye.
        Raylib.SetShaderValue(Shader, surfaceDetailLoc, lighting.SurfaceDetail ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Whether the sun's shadows are drawn this pass, with the sun's view (row-vector form), the depth picture's size and the samples an edge takes.</summary>
    public void SetShadows(bool on, Matrix4x4 sunViewProjection, int mapSize, int samples)
    {
        // Only the switch is remembered; the matrix, size and samples are sent on every call with
        // shadows on.
        if (on != shadowsOn)
        {
            shadowsOn = on;
            Raylib.SetShaderValue(Shader, shadowOnLoc, on ? 1 : 0, ShaderUniformDataType.Int);
        }
        // With shadows off the shader returns full sunlight before reading the depth picture, so
        // the old values below can stay.
        if (!on) return;
        // The shader multiplies matrix by column vector, while System.Numerics works with row
        // vectors, so the matrix has to be turned over or its translation would land in the wrong
        // place.
        Raylib.SetShaderValueMatrix(Shader, sunViewProjectionLoc, Matrix4x4.Transpose(sunViewProjection));
        // The width of one texel in 0 to 1 coordinates, used to step to neighbouring samples: a
        // size of 2048 gives about 0.00049. One value serves both axes, so the map must be square,
        // and its size above zero.
        Raylib.SetShaderValue(Shader, shadowTexelLoc, 1f / mapSize, ShaderUniformDataType.Float);
        // The shader knows three levels: 1 takes one lookup, any other value below 9 takes four,
        // and 9 or more takes nine. A request for 8 therefore gets four.
        Raylib.SetShaderValue(Shader, shadowSamplesLoc, samples, ShaderUniformDataType.Int);
    }

    /// <summary>One of the mode constants; only sent when it changes.</summary>
    public void SetMode(int mode)
    {
        if (mode == currentMode) return;
        currentMode = mode;
        Raylib.SetShaderValue(Shader, modeLoc, mode, ShaderUniformDataType.Int);
    }

    /// <summary>Whether the surface takes the world-space variation (static scenery; never what moves); only sent when it changes.</summary>
    public void SetVariation(bool on)
    {
        // Held as an int so that -1 can mean nothing has been sent yet, which a bool could not
        // express.
        var value = on ? 1 : 0;
        if (value == currentVariation) return;
        currentVariation = value;
        Raylib.SetShaderValue(Shader, variationLoc, value, ShaderUniformDataType.Int);
    }

    /// <summary>Texture tiling (xy) and offset (zw); only sent when it changes.</summary>
    public void SetUvTransform(Vector4 transform)
    {
        // Exact comparison is enough here: a tiny difference only costs one more upload.
        if (transform == currentUv) return;
        currentUv = transform;
        Raylib.SetShaderValue(Shader, uvLoc, transform, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Must run while the GL context still exists, so before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}

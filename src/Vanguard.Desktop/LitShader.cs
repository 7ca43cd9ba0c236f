using System.Numerics;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// The one world shader: sun (with its shadows when they are drawn), ambient, up to four point lights and fog, over
/// vertex colour × material colour × texture. Mode 1 draws unlit (emissive); mode 2 draws the sky gradient from the
/// view direction.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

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
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int mode;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform int pointCount;
        uniform vec4 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform sampler2D shadowMap;
        uniform int shadowOn;
        uniform mat4 sunViewProjection;
        uniform float shadowTexel;
        out vec4 finalColor;
        // How much sunlight reaches the point: the share of nine nearby samples of the sun's depth it is not behind.
        float SunVisibility(vec3 n)
        {
            if (shadowOn == 0) return 1.0;
            vec4 sunClip = sunViewProjection * vec4(fragPosition, 1.0);
            vec3 p = sunClip.xyz / sunClip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0008, 0.003 * (1.0 - max(dot(n, -sunDirection), 0.0)));
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            return lit / 9.0;
        }
        void main()
        {
            if (mode == 2)
            {
                vec3 dir = normalize(fragPosition - viewPos);
                float up = clamp(dir.y, 0.0, 1.0);
                vec3 sky = mix(skyHorizon, skyTop, pow(up, 0.6));
                if (dir.y < 0.0) sky = skyHorizon * mix(1.0, 0.8, clamp(-dir.y * 3.0, 0.0, 1.0));
                finalColor = vec4(sky, 1.0);
                return;
            }
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (mode == 1)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            // Our front faces wind clockwise, which GL calls back faces: a face GL calls front is our back side.
            if (gl_FrontFacing) n = -n;
            vec3 light = ambient * (0.75 + 0.25 * n.y);
            light += sunColor * max(dot(n, -sunDirection), 0.0) * SunVisibility(n);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i].xyz - fragPosition;
                float dist = length(toLight);
                float fade = clamp(1.0 - dist / pointPosition[i].w, 0.0, 1.0);
                light += pointColor[i] * max(dot(n, toLight / max(dist, 0.0001)), 0.0) * fade * fade;
            }
            vec3 color = base.rgb * light;
            float distance = length(fragPosition - viewPos);
            float visible = 1.0;
            if (fog.w > 2.5) visible = exp(-pow(fog.x * distance, 2.0));
            else if (fog.w > 1.5) visible = exp(-fog.x * distance);
            else if (fog.w > 0.5) visible = clamp((fog.z - distance) / max(fog.z - fog.y, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color, visible), base.a);
        }
        """;

    private readonly int modeLoc;
    private readonly int uvLoc;
    private readonly int viewPosLoc;
    private readonly int sunDirectionLoc;
    private readonly int sunColorLoc;
    private readonly int ambientLoc;
    private readonly int pointCountLoc;
    private readonly int pointPositionLoc;
    private readonly int pointColorLoc;
    private readonly int fogLoc;
    private readonly int fogColorLoc;
    private readonly int skyTopLoc;
    private readonly int skyHorizonLoc;
    private readonly int shadowOnLoc;
    private readonly int sunViewProjectionLoc;
    private readonly int shadowTexelLoc;
    private bool shadowsOn;
    private int currentMode = -1;
    private Vector4 currentUv = new(float.NaN);

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        modeLoc = Raylib.GetShaderLocation(Shader, "mode");
        uvLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        sunDirectionLoc = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        pointCountLoc = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPositionLoc = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColorLoc = Raylib.GetShaderLocation(Shader, "pointColor");
        fogLoc = Raylib.GetShaderLocation(Shader, "fog");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        skyTopLoc = Raylib.GetShaderLocation(Shader, "skyTop");
        skyHorizonLoc = Raylib.GetShaderLocation(Shader, "skyHorizon");
        // The depth picture rides in a material map slot, which the draw call binds to a texture unit of its own.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        shadowOnLoc = Raylib.GetShaderLocation(Shader, "shadowOn");
        sunViewProjectionLoc = Raylib.GetShaderLocation(Shader, "sunViewProjection");
        shadowTexelLoc = Raylib.GetShaderLocation(Shader, "shadowTexel");
        Raylib.SetShaderValue(Shader, shadowOnLoc, 0, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    public void SetFrame(FrameLighting lighting)
    {
        Raylib.SetShaderValue(Shader, viewPosLoc, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirectionLoc, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColorLoc, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, pointCountLoc, lighting.PointCount, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, pointPositionLoc, lighting.PointPositions, ShaderUniformDataType.Vec4, MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointColorLoc, lighting.PointColors, ShaderUniformDataType.Vec3, MaxPointLights);
        Raylib.SetShaderValue(Shader, fogLoc, lighting.Fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogColorLoc, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyTopLoc, lighting.SkyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyHorizonLoc, lighting.SkyHorizon, ShaderUniformDataType.Vec3);
    }

    /// <summary>Whether the sun's shadows are drawn this pass, with the sun's view (row-vector form) and the depth picture's size.</summary>
    public void SetShadows(bool on, Matrix4x4 sunViewProjection, int mapSize)
    {
        if (on != shadowsOn)
        {
            shadowsOn = on;
            Raylib.SetShaderValue(Shader, shadowOnLoc, on ? 1 : 0, ShaderUniformDataType.Int);
        }
        if (!on) return;
        Raylib.SetShaderValueMatrix(Shader, sunViewProjectionLoc, Matrix4x4.Transpose(sunViewProjection));
        Raylib.SetShaderValue(Shader, shadowTexelLoc, 1f / mapSize, ShaderUniformDataType.Float);
    }

    /// <summary>0 lit, 1 unlit, 2 sky; only sent when it changes.</summary>
    public void SetMode(int mode)
    {
        if (mode == currentMode) return;
        currentMode = mode;
        Raylib.SetShaderValue(Shader, modeLoc, mode, ShaderUniformDataType.Int);
    }

    /// <summary>Texture tiling (xy) and offset (zw); only sent when it changes.</summary>
    public void SetUvTransform(Vector4 transform)
    {
        if (transform == currentUv) return;
        currentUv = transform;
        Raylib.SetShaderValue(Shader, uvLoc, transform, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

using System.Numerics;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// The one world shader: sun, ambient, up to four point lights and fog, over vertex colour × material colour ×
/// texture. Mode 1 draws unlit (emissive); mode 2 draws the sky gradient from the view direction.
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
        out vec4 finalColor;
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
            light += sunColor * max(dot(n, -sunDirection), 0.0);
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

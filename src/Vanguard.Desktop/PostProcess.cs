using System.Numerics;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// Puts the drawn world on the window, scaled to fill it, optionally through the colour grade: a touch more
/// saturation and contrast, a warm filmic curve on the highlights and a soft vignette.
/// </summary>
internal sealed class PostProcess : IDisposable
{
    private const string GradeSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(luma), c, 1.22);
            c = (c - 0.5) * 1.1 + 0.5;
            c *= vec3(1.05, 1.0, 0.93);
            // A gentle shoulder keeps bright skies from clipping after the boost.
            c = c / (1.0 + max(c - 0.85, 0.0) * 1.2);
            vec2 fromCentre = fragTexCoord - 0.5;
            c *= 1.0 - dot(fromCentre, fromCentre) * 0.55;
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0) * colDiffuse * fragColor;
        }
        """;

    private readonly Shader grade = Raylib.LoadShaderFromMemory(null, GradeSource);

    /// <summary>Draws the picture over the whole window; the texture of a render target is stored upside down.</summary>
    public void Present(Texture2D picture, int windowWidth, int windowHeight, bool colourGrade)
    {
        var source = new Rectangle(0, 0, picture.Width, -picture.Height);
        var target = new Rectangle(0, 0, windowWidth, windowHeight);
        if (colourGrade) Raylib.BeginShaderMode(grade);
        Raylib.DrawTexturePro(picture, source, target, Vector2.Zero, 0f, Color.White);
        if (colourGrade) Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(grade);
}

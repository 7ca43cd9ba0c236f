using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Frontend;

/// <summary>
/// Slides a material's main texture up and down, sweep after sweep. The sweep phase is shared by every active
/// component, so each one advances it once per frame and they move in step.
/// </summary>
public sealed class ImagePingPong : Behaviour
{
    private static readonly WorldLocal<float> phase = new();

    /// <summary>Phase of the sweep, 0 to 1, shared by all components of the running world.</summary>
    public static float t { get => phase.Value; set => phase.Value = value; }

    public float value;
    public float minimum = -1f;
    public float maximum = 1f;

    /// <summary>Sweeps per second.</summary>
    public float lerpSpeed = 0.5f;
    public Material? mat;

    protected override void Update()
    {
        value = Mathf.Lerp(minimum, maximum, Math.Clamp(t, 0f, 1f));
        t += lerpSpeed * Time.deltaTime;
        if (t > 1f)
        {
            (minimum, maximum) = (maximum, minimum);
            t = 0f;
        }
        if (mat != null) mat.mainTextureOffset = new Vector2(0f, value);
    }
}

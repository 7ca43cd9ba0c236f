using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>A graphic that can catch the pointer this frame, with its box and clip in reference pixels.</summary>
internal struct UiRaycastTarget
{
    public Graphic graphic;
    public Vector4 rect;
    public Vector4 clip;
}

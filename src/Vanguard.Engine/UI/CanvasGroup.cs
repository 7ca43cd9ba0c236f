using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>Fades a whole branch of the UI and can make it ignore the pointer (screen fades, locked panels).</summary>
public sealed class CanvasGroup : Behaviour
{
    private float opacity = 1f;

    /// <summary>Multiplies the alpha of everything below, clamped to 0..1.</summary>
    public float alpha
    {
        get => opacity;
        set => opacity = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>When false, widgets below behave as disabled.</summary>
    public bool interactable = true;

    /// <summary>When false, graphics below let the pointer through.</summary>
    public bool blocksRaycasts = true;

    /// <summary>When true, the groups above have no effect on this branch.</summary>
    public bool ignoreParentGroups;
}

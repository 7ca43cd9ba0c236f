using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// How a surface looks: a main colour, named colour properties, an optional texture with offset and tiling,
/// and whether it glows (unlit) or is see-through (drawn after opaque surfaces).
/// </summary>
/// <remarks>
/// A "_TintColor" works as on the classic particle shaders: once set, the surface is drawn with the main colour
/// times twice the tint, so a mid-grey tint leaves it as it is and fading the tint's alpha fades a flash or a puff.
/// </remarks>
public sealed class Material
{
    /// <summary>The property name of the main colour.</summary>
    public const string MainColorProperty = "_Color";

    /// <summary>The property name of the tint of flashes, smoke and other effect surfaces.</summary>
    public const string TintColorProperty = "_TintColor";

    private readonly Dictionary<string, Color> colorProperties = new();
    private Color mainColor;

    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        foreach (var pair in source.colorProperties) colorProperties[pair.Key] = pair.Value;
        RefreshDrawColor();
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        emissive = source.emissive;
        transparent = source.transparent;
        additive = source.additive;
        doubleSided = source.doubleSided;
    }

    public string name { get; set; }

    /// <summary>Main colour, multiplied with the vertex colours and the texture.</summary>
    public Color color
    {
        get => mainColor;
        set
        {
            mainColor = value;
            RefreshDrawColor();
        }
    }

    public Texture? mainTexture { get; set; }

    /// <summary>Scroll of the texture in UV units (moving belts, water).</summary>
    public Vector2 mainTextureOffset { get; set; }

    /// <summary>Tiling of the texture.</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn at full colour without lighting or fog (muzzle flashes, lamps, screens).</summary>
    public bool emissive { get; set; }

    /// <summary>Blended over what is behind it, drawn after opaque surfaces, farthest first.</summary>
    public bool transparent { get; set; }

    /// <summary>With <see cref="transparent"/>, adds light instead of covering (flashes, sparks).</summary>
    public bool additive { get; set; }

    /// <summary>Both sides drawn (foliage cards, flags).</summary>
    public bool doubleSided { get; set; }

    /// <summary>The colour the surface is drawn with: the main colour, times twice the tint when one is set.</summary>
    public Color drawColor { get; private set; }

    public bool HasProperty(string property) => property == MainColorProperty || colorProperties.ContainsKey(property);

    /// <summary>Sets a named colour; "_Color" is the main colour.</summary>
    public void SetColor(string property, Color value)
    {
        if (property == MainColorProperty) color = value;
        else
        {
            colorProperties[property] = value;
            if (property == TintColorProperty) RefreshDrawColor();
        }
    }

    /// <summary>A named colour; an unknown name reads as black, as an unset shader property would.</summary>
    public Color GetColor(string property)
    {
        if (property == MainColorProperty) return color;
        return colorProperties.TryGetValue(property, out var value) ? value : Color.black;
    }

    public override string ToString() => name;

    private void RefreshDrawColor()
    {
        if (!colorProperties.TryGetValue(TintColorProperty, out var tint))
        {
            drawColor = mainColor;
            return;
        }
        drawColor = new Color(Math.Min(1f, mainColor.r * tint.r * 2f), Math.Min(1f, mainColor.g * tint.g * 2f),
            Math.Min(1f, mainColor.b * tint.b * 2f), Math.Min(1f, mainColor.a * tint.a * 2f));
    }
}

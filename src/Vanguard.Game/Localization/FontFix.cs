using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Localization;

/// <summary>Gives the text widget on its object a specific font, by the font's name.</summary>
public sealed class FontFix : Behaviour
{
    public string? theFont;

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (text != null) text.font = theFont;
    }
}

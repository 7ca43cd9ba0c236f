using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Frontend.Options;

/// <summary>Writes a slider's value, in whole units, into a text beside it whenever the value changes.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Text? readout;

    private int shown = int.MinValue;

    protected override void LateUpdate()
    {
        if (slider == null || readout == null) return;
        var value = (int)MathF.Round(slider.value);
        if (value == shown) return;
        shown = value;
        readout.text = value.ToString(CultureInfo.InvariantCulture);
    }
}

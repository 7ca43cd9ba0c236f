using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Frontend;

/// <summary>The privacy panel: shows the agreement text set on the component.</summary>
public sealed class PrivacyPolicy : Behaviour
{
    public Text? m_Text_privacyPolicy;
    public string AgrementText = string.Empty;

    protected override void OnEnable()
    {
        if (m_Text_privacyPolicy != null) m_Text_privacyPolicy.text = AgrementText;
    }
}

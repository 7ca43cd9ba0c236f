/*
 * Reads the level controller's player each frame, looking up its FirstPersonPlayer again just when
 * the object changes, and writes the health to the bar and number.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>The health bar of the in-play HUD: follows the hit points of the player the level controller knows.</summary>
public sealed class HealthBar : Behaviour
{
    public Image? fill;
    public Text? value;

    private SceneObject? tracked;
    private FirstPersonPlayer? player;
    /// <summary>
    /// No ordinary health shows as -1, so the first reading is written.
    /// </summary>
    private int shown = -1;

    protected override void Update()
    {
        var current = GameStateManager.instance?.player;
        if (current != tracked)
        {
            tracked = current;
            player = current?.GetComponent<FirstPersonPlayer>();
        }
        if (player == null) return;
        var fraction = player.maximumHitPoints > 0f ? player.hitPoints / player.maximumHitPoints : 0f;
        if (fill != null) fill.fillAmount = fraction;
        // Rounds up, so 0.4 points left shows 1 rather than 0.
        var whole = (int)MathF.Ceiling(player.hitPoints);
        if (whole == shown || value == null) return;
        shown = whole;
        value.text = whole.ToString(CultureInfo.InvariantCulture);
    }
}

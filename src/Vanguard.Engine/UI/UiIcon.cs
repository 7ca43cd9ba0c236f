namespace Vanguard.Engine.UI;

/// <summary>The simple icons <see cref="UiSprites"/> can draw.</summary>
public enum UiIcon
{
    Play,
    Pause,
    Gear,
    Arrow,
    Cross,
    Check,
    Lock,
    Bolt,
    Coin,
    Star,
}

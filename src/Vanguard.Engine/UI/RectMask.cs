using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>Clips everything below it, drawing and pointer hits alike, to its object's layout box.</summary>
public sealed class RectMask : Behaviour
{
}

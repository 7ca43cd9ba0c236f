using Jitter2.LinearMath;

namespace Vanguard.Engine.Physics;

/// <summary>
/// The box a moving collider's shape shows the broadphase tree: its tight box grown by a margin, kept while the
/// tight box stays inside it. A shape that moves a little each step then keeps its place in the tree instead of
/// being taken out and put back (with its overlapping pairs searched again) on every move.
/// </summary>
internal sealed class LooseBounds
{
    /// <summary>How far, in metres, a moved shape may drift before the tree places it again.</summary>
    public const float MovingMargin = 0.3f;

    private JBoundingBox box;
    private float margin;

    /// <summary>Starts giving the tree loose boxes; shapes that never move keep their tight ones.</summary>
    public void Loosen() => margin = MovingMargin;

    /// <summary>The box for the tree around the shape's current tight box.</summary>
    public JBoundingBox Around(in JBoundingBox tight)
    {
        if (margin <= 0f) return tight;
        if (!JBoundingBox.Contains(box, tight))
        {
            var grow = new JVector(margin);
            box = new JBoundingBox(tight.Min - grow, tight.Max + grow);
        }
        return box;
    }
}

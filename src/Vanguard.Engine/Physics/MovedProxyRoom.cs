using System.Reflection;
using Jitter2.Collision;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Keeps room in the broad phase's list of shapes that moved in a step for every shape in the world.
/// </summary>
/// <remarks>
/// Jitter gathers the shapes that left their tree boxes during a step into a bag that starts at eight and doubles
/// whenever one step moves more shapes than any step before. In a fight that happens the first time a squad breaks
/// for cover together, an allocation in the middle of play. The room is made while shapes are added (when a level
/// is built or an enemy is placed), so a step never grows it.
/// </remarks>
internal sealed class MovedProxyRoom
{
    private static readonly FieldInfo? BagField =
        typeof(DynamicTree).GetField("movedProxies", BindingFlags.Instance | BindingFlags.NonPublic);

    private readonly DynamicTree tree;
    private readonly Action<int> ensureCapacity;
    private int room;

    private MovedProxyRoom(DynamicTree tree, Action<int> ensureCapacity)
    {
        this.tree = tree;
        this.ensureCapacity = ensureCapacity;
    }

    /// <summary>The room keeper of a tree, or an error when this Jitter keeps its moved shapes elsewhere.</summary>
    public static MovedProxyRoom For(DynamicTree tree)
    {
        var bag = BagField?.GetValue(tree);
        var ensure = bag?.GetType().GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)]);
        if (bag == null || ensure == null)
            throw new InvalidOperationException("This Jitter version keeps its moved shapes where the physics world does not expect them; the fixed step may allocate again, so look at the broad phase after the upgrade.");
        return new MovedProxyRoom(tree, ensure.CreateDelegate<Action<int>>(bag));
    }

    /// <summary>Grows the room, in doublings, to hold every shape now in the tree.</summary>
    public void Fit()
    {
        var needed = tree.Proxies.Count;
        if (needed <= room) return;
        room = Math.Max(room, 64);
        while (room < needed) room *= 2;
        ensureCapacity(room);
    }
}

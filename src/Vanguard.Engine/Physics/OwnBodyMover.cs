using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Moves the body of a static collider or of a character: the pose is written straight into the body and a shape
/// goes back through the broadphase tree only when it has left its loose box there.
/// </summary>
/// <remarks>
/// Setting a Jitter body's position re-inserts every shape into the tree and searches its overlapping pairs again,
/// which for dozens of walking enemies with their hit zones was most of a frame. A body touching something takes
/// the full path, which also drops its saved contacts and wakes what it touches.
/// </remarks>
internal static class OwnBodyMover
{
    public static void Move(RigidBody body, List<RigidBodyShape> shapes, JVector position, JQuaternion orientation)
    {
        if (body.Contacts.Count > 0 || body.MotionType == MotionType.Dynamic)
        {
            body.Position = position;
            body.Orientation = orientation;
            return;
        }
        ref var data = ref body.Data;
        data.Position = position;
        data.Orientation = orientation;
        // A sleeping character would not push the sleeping crate it walks into.
        if (body.MotionType == MotionType.Kinematic && !body.IsActive) body.SetActivationState(true);
        var tree = body.World.DynamicTree;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            shape.UpdateWorldBoundingBox(0f);
            (shape as IColliderShape)?.Loose?.Loosen();
            var proxy = (IDynamicTreeProxy)shape;
            var looseBox = proxy.WorldBoundingBox;
            if (!tree.Nodes[proxy.NodePtr].ExpandedBox.Contains(looseBox)) tree.Update(shape);
        }
    }
}

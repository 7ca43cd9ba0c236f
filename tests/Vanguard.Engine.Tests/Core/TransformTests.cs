/*
 * Checks the geometry of transforms: how parents carry children, which way angles turn, and what
 * reparenting does to a pose. The tests build objects in the current world and compare vectors
 * through Near, because rotations leave small float errors.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// New objects join the current world, so this one must be built even for tests that never
    /// mention it.
    /// </summary>
    private readonly World world = new(seed: 1);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_follows_parent_position_rotation_and_scale()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.transform);
        child.transform.LocalPosition = new Vector3(0, 0, 2);
        parent.transform.Position = new Vector3(10, 0, 0);
        parent.transform.Rotation = VectorMath.Euler(0, 90, 0);
        // A yaw of 90 turns the child's offset (0, 0, 2) into (2, 0, 0), giving 10 + 2 = 12;
        // doubling the scale gives 10 + 4 = 14.
        Near(new Vector3(12, 0, 0), child.transform.Position);
        parent.transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(14, 0, 0), child.transform.Position);
        Near(Vector3.UnitX, child.transform.Forward);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Yaw_turns_forward_to_the_right_and_pitch_tilts_it_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject("o");
        obj.transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), obj.transform.Forward);
    }

    [Fact]
    public void Euler_angles_round_trip()
    {
        var obj = new SceneObject("o");
        obj.transform.EulerAngles = new Vector3(30, 200, 10);
        Near(new Vector3(30, 200, 10), obj.transform.EulerAngles);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var a = new SceneObject("a");
        a.transform.Position = new Vector3(5, 0, 0);
        var b = new SceneObject("b");
        b.transform.Position = new Vector3(1, 1, 1);
        b.transform.SetParent(a.transform);
        Near(new Vector3(1, 1, 1), b.transform.Position);
        // Local x is 1 - 5 = -4. Detaching with worldPositionStays false then keeps that local
        // value, which becomes the world position.
        Near(new Vector3(-4, 1, 1), b.transform.LocalPosition);
        b.transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-4, 1, 1), b.transform.Position);
        Assert.Contains(b, world.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Look_at_and_inverse_transforms_agree()
    {
        var obj = new SceneObject("o");
        obj.transform.Position = new Vector3(1, 2, 3);
        obj.transform.LookAt(new Vector3(1, 2, 10));
        Near(Vector3.UnitZ, obj.transform.Forward);
        // The target differs just in z, so there is no turn and the point lands at (1.5, 2, 4).
        var world = obj.transform.TransformPoint(new Vector3(0.5f, 0, 1));
        Near(new Vector3(0.5f, 0, 1), obj.transform.InverseTransformPoint(world));
    }

    [Fact]
    public void Cannot_parent_an_object_to_its_own_child()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.transform);
        // The move would close a loop; the refusal must also leave b under a.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
        Assert.Same(b.transform, a.transform.Find("b"));
    }
}

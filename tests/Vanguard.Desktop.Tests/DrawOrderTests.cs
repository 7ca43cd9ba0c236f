/*
 * Covers two parts of draw ordering: the squared distance from the eye to a box, and DrawQueue,
 * which sorts renderers by a key.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop.Tests;

public class DrawOrderTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(7f, 0f, 0f, 4f)]
    [InlineData(0f, 9f, 0f, 36f)]
    [InlineData(8f, 1f, -8f, 18f)]
    public void An_opaque_surface_is_keyed_by_how_near_its_box_comes_to_the_eye(float x, float y, float z, float expected)
    {
        // A ground cell 10 m across and 6 m high, centred on the origin: the eye inside it is at distance 0.
        var box = new Bounds(Vector3.Zero, new Vector3(10f, 6f, 10f));

        // The half extents are 5, 3 and 5, and just the overshoot on each axis counts: from (8, 1,
        // -8) it is 3, 0 and 3, giving 9 + 9 = 18.
        Assert.Equal(expected, SceneRenderer.NearestDistanceSquared(box, new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void The_queue_hands_back_every_surface_in_ascending_key_order_past_its_first_size_and_empties_when_cleared()
    {
        _ = new World(1);
        var renderers = Enumerable.Range(0, 150).Select(i => new SceneObject($"r{i}").AddComponent<MeshRenderer>()).ToArray();
        var queue = new DrawQueue();

        // Because 37 and 150 share no factor, the keys are 0 to 149 once each in scrambled order,
        // so the sorted keys must equal that range exactly.
        for (var i = 0; i < renderers.Length; i++) queue.Add(renderers[i], i % 3, (i * 37) % 150);
        queue.Sort();

        var drawn = Enumerable.Range(0, queue.Count).Select(i => queue[i]).ToList();
        Assert.Equal(150, drawn.Count);
        Assert.Equal(renderers.Length, drawn.Select(d => d.renderer).Distinct().Count());
        var keys = drawn.Select(d => (Array.IndexOf(renderers, d.renderer) * 37) % 150).ToList();
        Assert.Equal(Enumerable.Range(0, 150), keys);
        Assert.All(drawn, d => Assert.Equal(Array.IndexOf(renderers, d.renderer) % 3, d.slot));
        queue.Clear();
        Assert.Equal(0, queue.Count);
    }
}

/*
 * Checks the lists of renderers, lights, cameras and emitters that a world keeps for drawing, and
 * what is derived from them. Components enter a list when they become enabled and active and leave
 * it when that ends, so the tests switch objects and then read the lists. Destroyed objects are
 * checked after a further frame. Static members such as Camera.main and RenderSettings.sun answer
 * for the world created last, which is why each test begins with a new one.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Tests.Support;

namespace Vanguard.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void Renderers_are_listed_only_while_enabled_and_alive()
    {
        var world = new World(1);
        var objects = Enumerable.Range(0, 4).Select(i => new SceneObject($"r{i}").AddComponent<MeshRenderer>()).ToArray();
        Assert.Equal(4, world.Rendering.Renderers.Count);

        objects[1].enabled = false;
        objects[2].sceneObject.SetActive(false);
        // Both sides are sorted by name, so the test does not depend on the order of the list.
        Assert.Equal(new[] { objects[0], objects[3] }.OrderBy(r => r.name), world.Rendering.Renderers.OrderBy(r => r.name));

        SceneObject.Destroy(objects[0].sceneObject);
        // The frame lets the destruction take effect before the list is read.
        world.Frame(1f / 60f);
        Assert.Equal(new[] { objects[3] }, world.Rendering.Renderers);

        // Switching the component or its object back on lists it again: r1, r2 and r3 make 3, with
        // r0 gone for good.
        objects[1].enabled = true;
        objects[2].sceneObject.SetActive(true);
        Assert.Equal(3, world.Rendering.Renderers.Count);
    }

    [Fact]
    public void Pooled_effects_switched_on_one_after_another_in_play_allocate_nothing()
    {
        // Made the way a pool makes them: each copy switched off as soon as it exists, so at most one was ever listed.
        var world = new World(1);
        var copies = Enumerable.Range(0, 300).Select(i =>
        {
            var copy = new SceneObject($"mark {i}");
            copy.AddComponent<MeshRenderer>();
            copy.AddComponent<Light>();
            copy.AddComponent<LineRenderer>();
            copy.AddComponent<ParticleEmitter>().playOnAwake = false;
            copy.SetActive(false);
            return copy;
        }).ToArray();
        // The first copy and two frames run before measuring, so one-time costs such as first-use
        // setup are not counted.
        copies[0].SetActive(true);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);

        // The lists grow from 1 entry to 300 inside the measured part. It can stay at zero only if
        // room for the copies was reserved earlier, while they were created, even though they were
        // off.
        var allocated = AllocationMeter.BytesAllocatedBy(() =>
        {
            for (var i = 1; i < copies.Length; i++)
            {
                copies[i].SetActive(true);
                world.Frame(1f / 60f);
            }
        });

        // Confirms that the copies really were listed, since a loop that did nothing would also
        // allocate nothing.
        Assert.Equal(copies.Length, world.Rendering.Renderers.Count);
        Assert.Equal(copies.Length, world.Rendering.Lights.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_camera_tagged_main()
    {
        var world = new World(1);
        var untagged = new SceneObject("Overview").AddComponent<Camera>();
        var first = new SceneObject("Player camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var second = new SceneObject("Cutscene camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();

        // The untagged camera was created first, so the tag is considered and not just the order.
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        SceneObject.Destroy(second.sceneObject);
        world.Frame(1f / 60f);
        // An enabled but untagged camera is no substitute: with no tagged one available the result
        // is null.
        Assert.Null(Camera.main);
        first.enabled = true;
        Assert.Same(first, Camera.main);
        // The untagged camera and the first one remain; the destroyed one has left the list.
        Assert.Equal(2, world.Rendering.Cameras.Count);
        Assert.Contains(untagged, world.Rendering.Cameras);
    }

    [Fact]
    public void The_sun_is_the_first_directional_light_unless_one_is_chosen()
    {
        var world = new World(1);
        new SceneObject("Lamp").AddComponent<Light>();
        // A new light is not directional by default, so the lamp does not count as a sun.
        Assert.Null(RenderSettings.sun);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The type changes after the light was listed, so the search has to look at the present
        // type.
        sun.type = LightType.Directional;
        Assert.Same(sun, RenderSettings.sun);
        var moon = new SceneObject("Moon").AddComponent<Light>();
        moon.type = LightType.Directional;
        // An explicit choice wins over the first directional light, which is still there.
        RenderSettings.sun = moon;
        Assert.Same(moon, RenderSettings.sun);

        // The chosen sun belongs to the earlier world, so a new world starts with none.
        new World(2);
        Assert.Null(RenderSettings.sun);
        Assert.False(RenderSettings.fog);
        _ = world;
    }

    [Fact]
    public void Renderer_bounds_follow_the_object()
    {
        new World(1);
        var renderer = new SceneObject("Crate").AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Box(Vector3.One);
        renderer.transform.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 0, 0), renderer.bounds.center);
        renderer.transform.LocalScale = new Vector3(2, 2, 2);
        renderer.transform.Rotation = VectorMath.Euler(0, 45, 0);
        // The box is 2 wide after scaling, with half sizes of 1. Turned 45 degrees about Y, its
        // corner points along X, at a distance of √2.
        Assert.Equal(MathF.Sqrt(2f), renderer.bounds.extents.X, 4);
    }

    [Fact]
    public void Static_batching_merges_static_renderers_per_material_and_hides_the_originals()
    {
        var world = new World(1);
        var level = new SceneObject("Level");
        var concrete = new Material("Concrete", Color.gray);
        var glass = new Material("Glass", Color.white) { transparent = true };
        var box = MeshBuilder.Box(Vector3.One);
        var parts = new List<MeshRenderer>();
        for (var i = 0; i < 5; i++)
        {
            var part = new SceneObject($"Wall {i}", level.transform).AddComponent<MeshRenderer>();
            part.mesh = box;
            // Wall 4 is transparent and wall 3 is not static, so each is left out for a different
            // reason; walls 0, 1 and 2 can be merged.
            part.material = i == 4 ? glass : concrete;
            part.isStatic = i != 3;
            part.transform.Position = new Vector3(i * 3, 0, 0);
            parts.Add(part);
        }

        // The result counts the renderers that were merged, not the meshes made from them.
        Assert.Equal(3, StaticBatching.Combine(level));

        // Wall 3 also uses concrete, so the merged renderer is told apart by having a mesh other
        // than the shared box.
        var combined = world.Rendering.Renderers.Single(r => r.material == concrete && r.mesh != box);
        Assert.Equal(3 * box.triangleCount, combined.mesh!.triangleCount);
        // The merged originals have left the list; otherwise their walls would be drawn twice.
        Assert.Equal(new[] { "Wall 3", "Wall 4" }, world.Rendering.Renderers.Where(r => r.mesh == box).Select(r => r.name).OrderBy(n => n));
        // The walls stand at X = 0, 3 and 6, each reaching 0.5 to either side, so the merged mesh
        // spans -0.5 to 6.5.
        Assert.Equal(-0.5f, combined.bounds.min.X, 4);
        Assert.Equal(6.5f, combined.bounds.max.X, 4);
    }
}

using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// Soldiers standing in a fan in front of a camera, from 5 to 45 m off and 20 degrees either side, facing it; their
/// far-off drawing switched on or off (off: every soldier drawn in its pieces whatever the distance, as before there
/// was one), and the draws a camera has in view.
/// </summary>
internal static class SoldiersInView
{
    private const float Nearest = 5f;
    private const float Farthest = 45f;
    private const float EyeHeight = 1.6f;

    /// <summary>Adds soldiers, asleep, until <paramref name="count"/> stand in the fan in front of the camera.</summary>
    public static void Fill(Camera camera, int count)
    {
        var placed = SceneObject.FindAll<BodyDetail>().Count(d => d.transform.root.sceneObject.name == "Fan");
        var eye = camera.transform.Position;
        var forward = VectorMath.SafeNormalize(VectorMath.Flat(camera.transform.Forward));
        var template = EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage);
        for (var i = placed; i < count; i++)
        {
            var distance = Nearest + (Farthest - Nearest) * ((i * 37) % 50) / 49f;
            var angle = ((i * 7) % 9 - 4) * 5f;
            var along = Vector3.Transform(forward, VectorMath.Euler(0f, angle, 0f));
            var at = eye + along * distance - Vector3.UnitY * EyeHeight;
            var soldier = SceneObject.Instantiate(template, at, VectorMath.LookRotation(-along));
            soldier.name = "Fan";
            // The far-off frames bake on a worker; the figures are taken once they are all there.
            foreach (var look in soldier.GetComponent<RandomBody>()!.mats) look.WaitForFrames(TimeSpan.FromSeconds(30));
        }
    }

    /// <summary>Far-off soldiers drawn whole (the game's way) or in their pieces at every distance.</summary>
    public static void Detail(bool on)
    {
        foreach (var detail in SceneObject.FindAll<BodyDetail>())
        {
            detail.farBeyond = on ? 14f : float.MaxValue;
            detail.nearWithin = on ? 12f : float.MaxValue;
        }
    }

    /// <summary>Mesh draws the camera has in view (renderers that would be drawn, before shadows), at a 16:9 window.</summary>
    public static int Draws(Camera camera, RenderSystem rendering)
    {
        var view = camera.worldToCameraMatrix;
        var projection = Camera.Perspective(camera.fieldOfView, 16f / 9f, camera.nearClipPlane, camera.farClipPlane);
        var frustum = Frustum.From(view * projection);
        var count = 0;
        foreach (var renderer in rendering.Renderers)
        {
            if (renderer.mesh is not { triangleCount: > 0 }) continue;
            var bounds = renderer.bounds;
            if (frustum.Intersects(bounds.center, bounds.extents.Length())) count += renderer.materials.Length;
        }
        return count;
    }

    /// <summary>Mesh draws of one soldier now: its enabled renderers.</summary>
    public static int Draws(SceneObject soldier) => soldier.GetComponentsInChildren<MeshRenderer>().Count(r => r.isActiveAndEnabled && r.mesh != null);
}

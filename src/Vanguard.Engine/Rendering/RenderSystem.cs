using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Keeps the render model of the world (renderers, cameras, lights, particles, lines) for the host to draw,
/// and simulates the particles once per frame. Components register themselves while enabled, so the host
/// walks these lists instead of searching the scene.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly RenderRegistry<MeshRenderer> renderers = new();
    private readonly RenderRegistry<Light> lights = new();
    private readonly RenderRegistry<ParticleEmitter> emitters = new();
    private readonly RenderRegistry<LineRenderer> lines = new();
    private readonly List<Camera> cameras = new();
    private int emitterSeed = 0x5eed;

    internal SceneLook look { get; } = new();

    /// <summary>The internal render height and colour grade of this world's picture.</summary>
    public DisplayOptions Display { get; } = new();

    /// <summary>Enabled mesh renderers on active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers.Items;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights.Items;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters.Items;

    public IReadOnlyList<LineRenderer> Lines => lines.Items;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>The first enabled directional light, or null.</summary>
    public Light? FirstDirectionalLight
    {
        get
        {
            var items = lights.Items;
            for (var i = 0; i < items.Count; i++)
                if (items[i].type == LightType.Directional) return items[i];
            return null;
        }
    }

    public override void OnFrameEnd()
    {
        var dt = Time.deltaTime;
        var items = emitters.Items;
        for (var i = 0; i < items.Count; i++) items[i].Simulate(dt);
    }

    internal void Reserve(MeshRenderer _) => renderers.Reserve();

    internal void Release(MeshRenderer _) => renderers.Release();

    internal void Reserve(Light _) => lights.Reserve();

    internal void Release(Light _) => lights.Release();

    internal void Reserve(ParticleEmitter _) => emitters.Reserve();

    internal void Release(ParticleEmitter _) => emitters.Release();

    internal void Reserve(LineRenderer _) => lines.Reserve();

    internal void Release(LineRenderer _) => lines.Release();

    internal void Register(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Unregister(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Register(Light light) => lights.Add(light);

    internal void Unregister(Light light) => lights.Remove(light);

    internal void Register(ParticleEmitter emitter) => emitters.Add(emitter);

    internal void Unregister(ParticleEmitter emitter) => emitters.Remove(emitter);

    internal void Register(LineRenderer line) => lines.Add(line);

    internal void Unregister(LineRenderer line) => lines.Remove(line);

    internal void Register(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => cameras.Remove(camera);

    /// <summary>Seeds for particle randomness, so effects never draw from the game's random source.</summary>
    internal int NextEmitterSeed() => emitterSeed = unchecked(emitterSeed * 1103515245 + 12345);
}

namespace Vanguard.Engine.Scenes;

/// <summary>A build list filled in code: each scene a name and a builder.</summary>
public sealed class SceneCatalog : ISceneCatalog
{
    private readonly List<(string name, Func<Scene, IEnumerable<float>> build)> scenes = new();

    public int Count => scenes.Count;

    /// <summary>Adds a scene built step by step (each yielded value is the fraction done).</summary>
    public SceneCatalog Add(string name, Func<Scene, IEnumerable<float>> build)
    {
        scenes.Add((name, build));
        return this;
    }

    /// <summary>Adds a scene built in one step.</summary>
    public SceneCatalog Add(string name, Action<Scene> build) => Add(name, scene => Once(build, scene));

    public string NameOf(int buildIndex) => scenes[buildIndex].name;

    public int IndexOf(string name) => scenes.FindIndex(s => s.name == name);

    public IEnumerable<float> Build(int buildIndex, Scene scene) => scenes[buildIndex].build(scene);

    private static IEnumerable<float> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }
}

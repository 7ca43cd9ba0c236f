using Vanguard.Engine.Core;

namespace Vanguard.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the build list, or -1 for scenes outside it.</summary>
    public int buildIndex { get; }

    /// <summary>True once the scene is activated: its objects are awake and run.</summary>
    public bool isActivated { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public List<SceneObject> GetRootGameObjects() => new(roots);

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void Activate()
    {
        isActivated = true;
        foreach (var root in roots.ToArray()) root.RefreshActiveState();
    }

    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        roots.Clear();
    }

    public override string ToString() => $"{name} ({buildIndex})";
}

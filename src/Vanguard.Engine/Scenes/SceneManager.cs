using System.Diagnostics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Scenes;

/// <summary>Loads scenes of the build list, keeps the surviving objects, and searches the open scenes.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Scene persistent = new("DontDestroyOnLoad", -1);
    private Scene active;
    private Scene? building;
    private PendingLoad? pending;

    internal SceneManager(World world, ISceneCatalog catalog)
    {
        this.world = world;
        Catalog = catalog;
        active = new Scene("Untitled", -1);
        active.Activate();
        persistent.Activate();
    }

    public ISceneCatalog Catalog { get; }

    /// <summary>How much of an asynchronous load builds per frame: one step unless the host gives it wall-clock time.</summary>
    public SceneLoadBudget asyncLoadBudget { get; set; } = SceneLoadBudget.Steps(1);

    /// <summary>The scene most recently activated.</summary>
    public Scene ActiveScene => active;

    /// <summary>Raised after a loaded scene has been activated.</summary>
    public event Action<Scene>? SceneActivated;

    public bool IsLoading => pending != null;

    internal Scene SceneForNewObjects => building ?? active;

    public int BuildIndexOf(string name) => Catalog.IndexOf(name);

    /// <summary>Replaces the open scenes with the named scene at the end of this frame.</summary>
    public void LoadScene(string name) => LoadScene(RequireIndex(name));

    public void LoadScene(int buildIndex) => Begin(buildIndex, synchronous: true);

    /// <summary>Starts building the named scene over the coming frames.</summary>
    public AsyncLoad LoadSceneAsync(string name) => LoadSceneAsync(RequireIndex(name));

    public AsyncLoad LoadSceneAsync(int buildIndex) => Begin(buildIndex, synchronous: false);

    /// <summary>Loads and activates a scene at once (start-up, tests).</summary>
    public void LoadSceneImmediately(string name)
    {
        Begin(RequireIndex(name), synchronous: true);
        ProceedLoading();
    }

    internal void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.transform.parent != null)
        {
            Log.Warning($"'{obj.name}' is not a root object and cannot survive scene loads.");
            return;
        }
        if (obj.scene == persistent) return;
        obj.scene.RemoveRoot(obj);
        obj.MoveToScene(persistent);
        persistent.AddRoot(obj);
    }

    /// <summary>Advances the pending load; returns true when a scene was activated.</summary>
    internal bool ProceedLoading()
    {
        var load = pending;
        if (load == null) return false;
        var startedAt = Stopwatch.GetTimestamp();
        var steps = 0;
        while (!load.built)
        {
            building = load.scene;
            try
            {
                if (load.steps.MoveNext()) load.handle.progress = Math.Clamp(load.steps.Current, 0f, 1f) * 0.9f;
                else load.built = true;
            }
            finally
            {
                building = null;
            }
            steps++;
            if (!load.synchronous && asyncLoadBudget.IsSpent(steps, startedAt)) break;
        }
        if (!load.built) return false;
        load.handle.progress = 0.9f;
        if (!load.handle.allowSceneActivation) return false;
        Activate(load);
        return true;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        SceneObject? found = null;
        Visit(o => { if (o.activeInHierarchy && o.CompareTag(tag)) { found = o; return true; } return false; }, false);
        return found;
    }

    internal List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        Visit(o => { if (o.activeInHierarchy && o.CompareTag(tag)) results.Add(o); return false; }, false);
        return results;
    }

    internal SceneObject? FindByName(string name)
    {
        SceneObject? found = null;
        Visit(o => { if (o.activeInHierarchy && o.name == name) { found = o; return true; } return false; }, false);
        return found;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        T? found = null;
        Visit(o => { found = o.GetComponent<T>(); return found != null; }, includeInactive);
        return found;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        Visit(o => { o.GetComponents(results); return false; }, includeInactive);
        return results;
    }

    private AsyncLoad Begin(int buildIndex, bool synchronous)
    {
        if (buildIndex < 0 || buildIndex >= Catalog.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        var name = Catalog.NameOf(buildIndex);
        if (pending != null) Log.Warning($"Load of '{pending.handle.sceneName}' replaced by '{name}'.");
        var scene = new Scene(name, buildIndex);
        pending = new PendingLoad(new AsyncLoad(buildIndex, name), scene, Catalog.Build(buildIndex, scene).GetEnumerator(), synchronous);
        return pending.handle;
    }

    private int RequireIndex(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        return index;
    }

    private void Activate(PendingLoad load)
    {
        pending = null;
        active.DestroyAll();
        CollectTheReplacedScene();
        active = load.scene;
        world.Time.MarkLevelLoaded();
        active.Activate();
        load.handle.progress = 1f;
        load.handle.isDone = true;
        Log.Info($"Scene '{active.name}' loaded.");
        SceneActivated?.Invoke(active);
    }

    /// <summary>
    /// The scene just replaced is garbage now and the new one has hardly begun, so collecting the young generations
    /// here is cheap (only the new scene's first objects are alive and young). It leaves the new scene's build (a
    /// level's, in its first frame) the whole allocation budget, so no collection falls in the middle of it, where
    /// it would have to move everything built so far and now and then set off a full one.
    /// </summary>
    private static void CollectTheReplacedScene() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>Visits every object of the open scenes depth first until the visitor returns true.</summary>
    private void Visit(Func<SceneObject, bool> visitor, bool includeInactive)
    {
        foreach (var scene in new[] { active, persistent })
            foreach (var root in scene.Roots)
                if (VisitTree(root, visitor, includeInactive)) return;
    }

    private static bool VisitTree(SceneObject obj, Func<SceneObject, bool> visitor, bool includeInactive)
    {
        if (obj.isDestroyed || (!includeInactive && !obj.activeInHierarchy)) return false;
        if (visitor(obj)) return true;
        foreach (var child in obj.transform.Children)
            if (VisitTree(child.sceneObject, visitor, includeInactive)) return true;
        return false;
    }

    private sealed class PendingLoad(AsyncLoad handle, Scene scene, IEnumerator<float> steps, bool synchronous)
    {
        public readonly AsyncLoad handle = handle;
        public readonly Scene scene = scene;
        public readonly IEnumerator<float> steps = steps;
        public readonly bool synchronous = synchronous;
        public bool built;
    }
}

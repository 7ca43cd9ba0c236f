namespace Vanguard.Engine.Scenes;

/// <summary>The build list: scene names in build order and how to build each.</summary>
public interface ISceneCatalog
{
    int Count { get; }

    string NameOf(int buildIndex);

    /// <summary>Build index of a scene name, or -1.</summary>
    int IndexOf(string name);

    /// <summary>Builds the scene's objects step by step, yielding the fraction done (0..1) after each step.</summary>
    IEnumerable<float> Build(int buildIndex, Scene scene);
}

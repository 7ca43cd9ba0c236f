using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class RandomBodyTests
{
    private static BodyLook Look(string name) => new(name, [new Mesh(name + " torso"), new Mesh(name + " head")]);

    /// <summary>The looks a figure is dressed in over switching it on a number of times, in a world seeded so.</summary>
    private static List<int> Dressings(int seed, int times, out RandomBody body, out MeshRenderer?[] renderers)
    {
        _ = new World(seed);
        var figure = new SceneObject("Figure");
        figure.SetActive(false);
        renderers = [figure.AddComponent<MeshRenderer>(), null, new SceneObject("Head", figure.transform).AddComponent<MeshRenderer>()];
        body = figure.AddComponent<RandomBody>();
        body.mats = [Look("a"), Look("b"), Look("c"), Look("d")];
        // The second slot has no renderer (a piece the figure does not draw) and is skipped; the third lies past the
        // looks' meshes and keeps its own.
        body.meshes = renderers;
        var chosen = new List<int>();
        for (var i = 0; i < times; i++)
        {
            figure.SetActive(true);
            chosen.Add(body.chosen);
            Assert.Same(body.mats[body.chosen].Meshes[0], renderers[0]!.mesh);
            figure.SetActive(false);
        }
        return chosen;
    }

    [Fact]
    public void Each_time_the_figure_is_switched_on_it_draws_a_look_from_the_world_s_seeded_source()
    {
        var first = Dressings(5, 40, out var body, out var renderers);
        Assert.Equal(4, first.Distinct().Count());
        Assert.Null(renderers[2]!.mesh);
        Assert.Equal(first, Dressings(5, 40, out _, out _));
        Assert.NotEqual(first, Dressings(6, 40, out _, out _));
        Assert.All(first, i => Assert.InRange(i, 0, body.mats.Length - 1));
    }
}

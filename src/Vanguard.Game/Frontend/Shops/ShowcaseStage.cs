using Vanguard.Engine.Core;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>
/// The 3D set of a shop screen: it is there only while the screen shows, and the flat backdrop that would cover
/// it is put away meanwhile.
/// </summary>
public sealed class ShowcaseStage : Behaviour
{
    /// <summary>The set: floor, lights and the models' stand.</summary>
    public SceneObject? stage;

    /// <summary>Flat pictures drawn over the 3D world, hidden while the set shows.</summary>
    public SceneObject[] covers = [];

    protected override void OnEnable()
    {
        stage?.SetActive(true);
        foreach (var cover in covers) cover.SetActive(false);
    }

    protected override void OnDisable()
    {
        stage?.SetActive(false);
        foreach (var cover in covers) cover.SetActive(true);
    }
}

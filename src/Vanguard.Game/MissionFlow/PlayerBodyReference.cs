using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>The spawned player's body registry: the level controller hides and shows the body through it.</summary>
public sealed class PlayerBodyReference : Behaviour
{
    private static readonly WorldLocal<PlayerBodyReference?> registered = new();

    public static PlayerBodyReference? instance { get => registered.Value; set => registered.Value = value; }

    public SceneObject? fpsPlayer;
    public SceneObject[] allBody = [];
    public SceneObject[] playerModel = [];

    protected override void Awake() => instance = this;

    // The body stays where it is when whatever created it moves or goes away.
    protected override void OnEnable() => transform.SetParent(null);

    protected override void Start() => GameStateManager.instance?.GetPlayerReferences(allBody, fpsPlayer);

    public void HidePlayerBody()
    {
        foreach (var part in allBody) part?.SetActive(false);
        foreach (var model in playerModel) model?.SetActive(false);
    }
}

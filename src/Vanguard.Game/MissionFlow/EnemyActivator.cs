using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>Registers an enemy with the roster, keeps it asleep until play begins, and reports its death.</summary>
public sealed class EnemyActivator : Behaviour
{
    public EnemyComponents components = new();

    private OnGameStart? wake;

    // Only enemies active when play begins are woken; one placed later stays as the level data left it.
    protected override void OnEnable()
    {
        wake ??= Activate;
        GameStateManager.onGameStart += wake;
    }

    protected override void OnDisable()
    {
        if (wake != null) GameStateManager.onGameStart -= wake;
    }

    protected override void Start()
    {
        var status = GetComponent<EnemyStatus>();
        if (status == null || status.isAlive) EnemyManager.instance?.AddEnemy(sceneObject);
    }

    public void Activate()
    {
        Enable(components.ai);
        Enable(components.characterDamage);
        Enable(components.npcAttack);
        Enable(components.agent);
    }

    /// <summary>The enemy's death event.</summary>
    public void EnemyKilled() => EnemyManager.instance?.EnemyKilled(sceneObject);

    private static void Enable(Behaviour? part)
    {
        if (IsAlive(part)) part!.enabled = true;
    }
}

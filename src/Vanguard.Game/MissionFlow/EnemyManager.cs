using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.GameServices;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// The roster of a level scene: live enemies, bombs still to plant or defuse, laptops still to hack. Each kill of
/// a listed enemy pays a bounty at once and opens the kill notification. The roster never ends a level.
/// </summary>
public sealed class EnemyManager : Behaviour
{
    private const int KillBounty = 50;
    private const float NotificationSeconds = 1.5f;
    private const string OpenParameter = "IsOpen";

    private static readonly WorldLocal<EnemyManager?> registered = new();

    public static EnemyManager? instance { get => registered.Value; set => registered.Value = value; }

    public List<SceneObject> enemies = new();
    public List<SceneObject> bombs = new();
    public List<SceneObject> laptops = new();
    public Animator? anim;
    public bool isCompleted;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddEnemy(SceneObject enemy) => enemies.Add(enemy);

    public void AddBomb(SceneObject bomb) => bombs.Add(bomb);

    public void AddLaptop(SceneObject lapi) => laptops.Add(lapi);

    /// <summary>Pays for a listed enemy once; enemies never listed earn nothing.</summary>
    public void EnemyKilled(SceneObject enemy)
    {
        if (!enemies.Contains(enemy)) return;
        ProfileManager.SetCash(KillBounty);
        GameServices.RecordKill();
        anim?.SetBool(OpenParameter, true);
        enemies.Remove(enemy);
        Invoke(nameof(Animfalse), NotificationSeconds);
    }

    public void BombPlantedOrDiffused(SceneObject bomb) => bombs.Remove(bomb);

    public void LaptopHacked(SceneObject lapi) => laptops.Remove(lapi);

    public void Animfalse() => anim?.SetBool(OpenParameter, false);
}

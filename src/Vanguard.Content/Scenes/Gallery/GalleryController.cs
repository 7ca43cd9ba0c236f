using System.Numerics;
using System.Text;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Animation;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// The gallery's keys: cycle a weapon into the hands, play each of its triggers and the camera's, change the sleeve,
/// look along the sights, and step back to see the whole bench. Development only.
/// </summary>
public sealed class GalleryController : Behaviour
{
    private enum View
    {
        Hands,
        Bench,
        WallLeft,
        WallRight,
    }

    /// <summary>The weapon triggers and the keys that fire them.</summary>
    public static readonly (Key key, string trigger)[] TriggerKeys =
    [
        (Key.F, WeaponTriggers.Fire), (Key.G, WeaponTriggers.Fire2), (Key.R, WeaponTriggers.Reload), (Key.N, WeaponTriggers.Neutral),
        (Key.Y, WeaponTriggers.Ready), (Key.S, WeaponTriggers.Sprinting), (Key.D, WeaponTriggers.SprintingReverse),
        (Key.P, WeaponTriggers.Pull), (Key.B, WeaponTriggers.BowPull), (Key.T, WeaponTriggers.Throw), (Key.L, WeaponTriggers.Release),
        (Key.M, WeaponTriggers.Melee), (Key.Q, WeaponTriggers.MeleeSwingLeft), (Key.E, WeaponTriggers.MeleeSwingRight),
    ];

    /// <summary>The camera triggers on the number keys, with the speed each is played at.</summary>
    public static readonly (Key key, string trigger, float speed)[] CameraKeys =
    [
        (Key.Alpha1, CameraTriggers.CamReloadMP5, 1f), (Key.Alpha2, CameraTriggers.CamReloadAK47, 1f),
        (Key.Alpha3, CameraTriggers.CamReloadPistol, 1f), (Key.Alpha4, CameraTriggers.CamReloadSingle, 1f),
        (Key.Alpha5, CameraTriggers.CamMeleeSwingLeft, 1.6f), (Key.Alpha6, CameraTriggers.CamMeleeSwingRight, 1.7f),
        (Key.Alpha7, CameraTriggers.CamSwitch, 1f), (Key.Alpha0, CameraTriggers.CamIdle, 1f),
    ];

    /// <summary>Uniform colours of the five characters, for the sleeves.</summary>
    public static readonly Color[] Sleeves =
    [
        WeaponModels.DefaultSleeve, new(0.55f, 0.47f, 0.33f), new(0.18f, 0.2f, 0.24f), new(0.75f, 0.76f, 0.78f), new(0.24f, 0.3f, 0.18f),
    ];

    /// <summary>The time scale in slow motion, to look at a clip or an effect beat by beat.</summary>
    public const float SlowMotion = 0.1f;

    private static readonly WeaponModelKind[] Kinds = Enum.GetValues<WeaponModelKind>();
    private readonly StringBuilder status = new();

    public Transform? holder;
    public Transform? viewer;
    public Animator? cameraAnimator;
    public Text? statusText;
    public GalleryEffects? effects;
    public SceneObject? help;

    private WeaponModel? model;
    private int kindIndex = Array.IndexOf(Kinds, WeaponModelKind.AssaultRifle);
    private int sleeveIndex;
    private View view = View.Hands;
    private bool zoomed;
    private bool sideView;
    private bool slowMotion;
    private string lastTrigger = "-";
    private string? shownState;
    private string? shownTrigger;
    private WeaponModel? shownModel;
    private bool shownSlow;

    /// <summary>The weapon in the hands now.</summary>
    public WeaponModel? current => model;

    /// <summary>Puts a kind of weapon in the hands.</summary>
    public void Show(WeaponModelKind kind)
    {
        kindIndex = Array.IndexOf(Kinds, kind);
        Rebuild();
    }

    protected override void Start() => Rebuild();

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.GetKeyDown(Key.Right)) Step(1);
        if (input.GetKeyDown(Key.Left)) Step(-1);
        if (input.GetKeyDown(Key.C))
        {
            sleeveIndex = (sleeveIndex + 1) % Sleeves.Length;
            Rebuild();
        }
        if (input.GetKeyDown(Key.Tab)) SetView(view == View.Bench ? View.Hands : View.Bench);
        if (input.GetKeyDown(Key.W)) SetView(view == View.WallLeft ? View.WallRight : view == View.WallRight ? View.Hands : View.WallLeft);
        if (input.GetKeyDown(Key.Z)) SetZoom(!zoomed);
        if (input.GetKeyDown(Key.V)) SetSideView(!sideView);
        if (input.GetKeyDown(Key.O))
        {
            slowMotion = !slowMotion;
            Time.timeScale = slowMotion ? SlowMotion : 1f;
        }
        if (effects != null)
        {
            if (input.GetKeyDown(Key.I)) effects.HitEveryPanel();
            if (input.GetKeyDown(Key.X)) effects.Blast();
        }
        if (input.GetKeyDown(Key.H) && help != null) help.SetActive(!help.activeSelf);
        foreach (var (key, trigger) in TriggerKeys)
            if (input.GetKeyDown(key)) Play(trigger);
        foreach (var (key, trigger, speed) in CameraKeys)
        {
            if (!input.GetKeyDown(key) || cameraAnimator == null) continue;
            cameraAnimator.speed = speed;
            cameraAnimator.SetTrigger(trigger);
            lastTrigger = trigger;
        }
        ShowStatus();
    }

    /// <summary>Fires a weapon trigger on the model in the hands; a shot also fires its effects at the wall.</summary>
    public void Play(string trigger)
    {
        if (model == null) return;
        model.animator.SetTrigger(trigger);
        lastTrigger = trigger;
        if (trigger is not (WeaponTriggers.Fire or WeaponTriggers.Fire2) || effects == null || holder == null) return;
        var eye = holder.Position;
        effects.Shoot(model, eye, holder.Forward);
    }

    private void Step(int by)
    {
        kindIndex = (kindIndex + by + Kinds.Length) % Kinds.Length;
        Rebuild();
    }

    private void Rebuild()
    {
        if (holder == null) return;
        if (model != null) SceneObject.Destroy(model.root);
        model = WeaponModels.BuildFirstPerson(Kinds[kindIndex], holder, Sleeves[sleeveIndex]);
        model.root.SetActive(view == View.Hands);
        SetZoom(zoomed);
        if (sideView) SetSideView(true);
    }

    /// <summary>Where the viewer stands: weapon in hand, a step back from the bench, or close to one half of the wall.</summary>
    private void SetView(View next)
    {
        view = next;
        model?.root.SetActive(next == View.Hands);
        if (viewer == null) return;
        viewer.LocalPosition = next switch
        {
            View.Bench => new Vector3(0f, 1.7f, -1.4f),
            View.WallLeft => new Vector3(-2.6f, 1.6f, GalleryStage.WallDistance - 2.4f),
            View.WallRight => new Vector3(2.6f, 1.6f, GalleryStage.WallDistance - 2.4f),
            _ => new Vector3(0f, 1.2f, 0f),
        };
        viewer.LocalRotation = next == View.Bench ? VectorMath.Euler(12f, 0f, 0f) : Quaternion.Identity;
    }

    /// <summary>Turns the model in the hands to show its right side from a step away, arms and all.</summary>
    private void SetSideView(bool on)
    {
        sideView = on;
        if (model == null) return;
        zoomed = false;
        var root = model.root.transform;
        root.LocalPosition = on ? new Vector3(-0.25f, 0.08f, 1.05f) : Vector3.Zero;
        root.LocalRotation = on ? VectorMath.Euler(0f, -90f, 0f) : Quaternion.Identity;
    }

    /// <summary>Looks along the sights: the model takes its aim pose, which brings its sight line to the eye.</summary>
    private void SetZoom(bool on)
    {
        zoomed = on;
        if (model == null) return;
        var root = model.root.transform;
        var aim = on && model.sightLine != null;
        root.LocalPosition = aim ? model.aimPosition : Vector3.Zero;
        root.LocalRotation = aim ? model.aimRotation : Quaternion.Identity;
    }

    private void ShowStatus()
    {
        if (statusText == null || model == null) return;
        var state = model.animator.GetCurrentAnimatorStateInfo(0).name;
        if (state == shownState && lastTrigger == shownTrigger && model == shownModel && slowMotion == shownSlow) return;
        shownSlow = slowMotion;
        shownState = state;
        shownTrigger = lastTrigger;
        shownModel = model;
        status.Clear();
        status.Append(model.kind).Append("   state ").Append(state).Append("   last trigger ").Append(lastTrigger);
        if (zoomed) status.Append("   (sights)");
        if (slowMotion) status.Append("   (slow motion)");
        statusText.text = status.ToString();
    }
}

using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.ViewModel;
using Vanguard.Game.Profile;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Platform.Weapons;

/// <summary>
/// The weapons the player carries, in a fixed order: which are owned, which one is in hand, switching between them
/// (number keys, wheel, the swap button) with the gun lowered out of view and raised again, dropping one as a
/// pickup, the gun chosen in the gear selection, and the grenade thrown from the off hand.
/// </summary>
/// <remarks>
/// Gun index g of the gear selection is weapon position g + 1 of <see cref="weaponOrder"/>; position 0 is bare hands.
/// </remarks>
public sealed class WeaponInventory : Behaviour
{
    /// <summary>The gun carried when the profile names none the inventory has (the first run's choice).</summary>
    public const int FallbackGun = 1;

    /// <summary>Every weapon object, by weapon number.</summary>
    public List<SceneObject> weaponOrder = new();
    /// <summary>How many weapons that count against the limit the player can carry.</summary>
    public int maxWeapons = 5;
    public int totalWeapons;
    /// <summary>The position of the weapon in hand.</summary>
    public int currentWeapon;
    public WeaponBehavior? CurrentWeaponBehaviorComponent;
    public SceneObject? playerObj;
    /// <summary>Set while a switch lowers one weapon and raises the next.</summary>
    public bool switching;
    /// <summary>Set while the off-hand grenade is being brought up.</summary>
    public bool displayingGrenade;
    public bool offhandThrowActive;
    /// <summary>The grenade key is still held for the off-hand throw's draw.</summary>
    public bool pullGrenadeState;
    /// <summary>The off-hand grenade has left the hand.</summary>
    public bool grenadeThrownState;
    /// <summary>Weapon number of the off-hand grenade, or -1 when there is none.</summary>
    public int grenadeWeapon = -1;
    /// <summary>Game time the weapon last went into or out of its sprint pose.</summary>
    public float sprintSwitchTime;
    /// <summary>Seconds a switch takes: half lowering the old weapon, half raising the new one.</summary>
    public float switchTime = 0.55f;
    /// <summary>Seconds the thrown grenade's hand stays up before the weapon comes back.</summary>
    public float throwRecoveryTime = 0.35f;
    /// <summary>The muzzle flash colour under water.</summary>
    public Color waterMuzzleFlashColor = new(0.35f, 0.55f, 0.7f);
    /// <summary>The sun the weapon shading tests for shadow, and the shade of a gun in shadow.</summary>
    public SceneObject? sunLightObj;
    public Color shadeColor = new(0.55f, 0.55f, 0.6f);
    /// <summary>How hard a dropped weapon is thrown ahead, metres per second.</summary>
    public float dropSpeed = 3f;

    public InputState? input;
    public PlayerMotor? motor;
    public ViewModelPivot? pivot;
    public CameraRig? cameraRig;

    private Coroutine? selection;
    private int previousWeapon = -1;
    private float thrownAt = float.NegativeInfinity;

    /// <summary>The weapon at a position of the order, or null.</summary>
    public WeaponBehavior? WeaponAt(int index) =>
        (uint)index < (uint)weaponOrder.Count ? weaponOrder[index].GetComponent<WeaponBehavior>() : null;

    protected override void Awake()
    {
        for (var i = 0; i < weaponOrder.Count; i++)
        {
            var weapon = WeaponAt(i);
            if (weapon != null) weapon.weaponNumber = i;
            weaponOrder[i].SetActive(false);
        }
    }

    protected override void Start()
    {
        var gun = StartingGun();
        var first = WeaponAt(gun + 1);
        if (first != null) first.haveWeapon = true;
        UpdateTotalWeapons();
        var start = first != null ? gun + 1 : FirstOwned(0, 1);
        if (start >= 0) StartSelection(start, false, false);
    }

    protected override void Update()
    {
        if (input == null || Time.deltaTime <= 0f || playerObj == null) return;
        var player = playerObj.GetComponent<FirstPersonPlayer>();
        if (player != null && player.hitPoints <= 0f) return;
        OffhandThrow();
        if (switching || offhandThrowActive) return;
        PutAwayEmptyThrowable();
        var pick = PickedByKey();
        if (pick < 0 && input.nextWeaponPress) pick = Cycle(1);
        if (pick < 0 && input.previousWeaponPress) pick = Cycle(-1);
        if (pick >= 0 && pick != currentWeapon) StartSelection(pick, false, false);
    }

    /// <summary>Switches to the weapon at a position: the one in hand goes down, the new one comes up and readies.</summary>
    public Coroutine? SelectWeapon(int index, bool isOffhandThrow, bool endOffhandThrow) => StartSelection(index, isOffhandThrow, endOffhandThrow);

    /// <summary>Marks the gear selection's gun as carried and switches to it (gun index g is weapon position g + 1).</summary>
    public void EquipWeaponFromGearSelection(int gunIndex)
    {
        var weapon = WeaponAt(gunIndex + 1);
        if (weapon == null)
        {
            Log.Warning($"The gear selection chose gun {gunIndex}, which the inventory does not have; nothing is equipped.");
            return;
        }
        if (!weapon.haveWeapon && weapon.addsToTotalWeaps && totalWeapons >= maxWeapons)
        {
            var held = CurrentWeaponBehaviorComponent;
            if (held != null && held.droppable && held.addsToTotalWeaps) held.haveWeapon = false;
        }
        weapon.haveWeapon = true;
        UpdateTotalWeapons();
        StartSelection(gunIndex + 1, false, false);
    }

    /// <summary>Gives up the weapon at a position: it is no longer carried, its pickup lands in front of the player, another weapon comes up.</summary>
    public void DropWeapon(int index)
    {
        var weapon = WeaponAt(index);
        if (weapon == null || !weapon.haveWeapon) return;
        weapon.haveWeapon = false;
        weapon.dropWillDupe = false;
        weapon.CancelWeaponPull(false);
        if (weapon.weaponDropObj != null) ThrowPickup(weapon);
        UpdateTotalWeapons();
        if (index == currentWeapon)
        {
            var next = FirstOwned(index, 1);
            if (next >= 0) StartSelection(next, false, false);
        }
    }

    /// <summary>Counts the carried weapons that count against <see cref="maxWeapons"/>.</summary>
    public void UpdateTotalWeapons()
    {
        var count = 0;
        for (var i = 0; i < weaponOrder.Count; i++)
            if (WeaponAt(i) is { haveWeapon: true, addsToTotalWeaps: true }) count++;
        totalWeapons = count;
    }

    // The gun of the gear selection; an index the inventory does not have (a damaged or older profile) falls back.
    private int StartingGun()
    {
        var chosen = ProfileManager.GetCurrentlySelectedGun();
        if (WeaponAt(chosen + 1) is { unarmed: false }) return chosen;
        Log.Warning($"The profile's gun {chosen} is not one the player can carry; carrying gun {FallbackGun} instead.");
        return WeaponAt(FallbackGun + 1) != null ? FallbackGun : 0;
    }

    private Coroutine? StartSelection(int index, bool isOffhandThrow, bool endOffhandThrow)
    {
        if (WeaponAt(index) == null) return null;
        StopCoroutine(selection);
        selection = StartCoroutine(Switch(index, isOffhandThrow, endOffhandThrow));
        return selection;
    }

    private IEnumerator Switch(int index, bool isOffhandThrow, bool endOffhandThrow)
    {
        switching = true;
        var next = WeaponAt(index)!;
        var held = CurrentWeaponBehaviorComponent;
        if (offhandThrowActive && index == grenadeWeapon) displayingGrenade = true;
        var half = switchTime * 0.5f * (isOffhandThrow ? 0.6f : 1f);
        if (held != null && held != next)
        {
            held.CancelWeaponPull(true);
            yield return Lower(half, 0f, 1f);
            held.sceneObject.SetActive(false);
        }
        else if (held == null && pivot != null)
        {
            pivot.switchAmount = 1f;
        }
        currentWeapon = index;
        CurrentWeaponBehaviorComponent = next;
        if (motor != null)
        {
            motor.weaponHooks = next;
            motor.hideWeapon = false;
        }
        next.isOffhandThrow = isOffhandThrow;
        next.sceneObject.SetActive(true);
        next.InitializeWeapon();
        yield return Lower(half, 1f, 0f);
        if (endOffhandThrow)
        {
            offhandThrowActive = false;
            grenadeThrownState = false;
            pullGrenadeState = false;
        }
        displayingGrenade = false;
        switching = false;
        selection = null;
    }

    private IEnumerator Lower(float seconds, float from, float to)
    {
        if (pivot == null) yield break;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            pivot.switchAmount = Mathf.LerpUnclamped(from, to, elapsed / seconds);
            yield return null;
            elapsed += Time.deltaTime;
        }
        pivot.switchAmount = to;
    }

    // The grenade key throws a grenade from the off hand: the grenade comes up, is drawn while the key is held,
    // leaves the hand when it is let go, and the weapon that was in hand comes back.
    private void OffhandThrow()
    {
        if (offhandThrowActive)
        {
            if (grenadeThrownState && float.IsNegativeInfinity(thrownAt)) thrownAt = Time.time;
            if (!float.IsNegativeInfinity(thrownAt) && Time.time >= thrownAt + throwRecoveryTime && !switching)
            {
                thrownAt = float.NegativeInfinity;
                var back = previousWeapon >= 0 && WeaponAt(previousWeapon) is { haveWeapon: true } ? previousWeapon : FirstOwned(0, 1);
                if (back >= 0 && back != currentWeapon) StartSelection(back, true, true);
                else EndThrow();
            }
            return;
        }
        if (!input!.grenadePress || switching) return;
        var grenade = WeaponAt(grenadeWeapon);
        if (grenade == null || !grenade.haveWeapon || grenade.ammo < 1 || currentWeapon == grenadeWeapon) return;
        if (motor != null && (motor.hideWeapon || motor.holdingObject)) return;
        offhandThrowActive = true;
        pullGrenadeState = true;
        grenadeThrownState = false;
        thrownAt = float.NegativeInfinity;
        previousWeapon = currentWeapon;
        StartSelection(grenadeWeapon, true, false);
    }

    private void EndThrow()
    {
        offhandThrowActive = false;
        grenadeThrownState = false;
        pullGrenadeState = false;
        displayingGrenade = false;
    }

    // A throwable whose last round has gone is put away for the next weapon.
    private void PutAwayEmptyThrowable()
    {
        var held = CurrentWeaponBehaviorComponent;
        if (held == null || held.unarmed || held.doReload || held.nonReloadWeapon || held.ammo >= 1 || held.shooting) return;
        var next = FirstOwned(currentWeapon, 1);
        if (next >= 0 && next != currentWeapon) StartSelection(next, false, false);
    }

    /// <summary>Number key n picks the n-th carried weapon that takes part in cycling.</summary>
    private int PickedByKey()
    {
        var key = input!.weaponSelect;
        if (key <= 0) return -1;
        var seen = 0;
        for (var i = 0; i < weaponOrder.Count; i++)
        {
            if (!Selectable(i)) continue;
            if (++seen == key) return i;
        }
        return -1;
    }

    private int Cycle(int step)
    {
        var count = weaponOrder.Count;
        for (var n = 1; n <= count; n++)
        {
            var i = ((currentWeapon + step * n) % count + count) % count;
            if (Selectable(i)) return i;
        }
        return -1;
    }

    private bool Selectable(int index) =>
        WeaponAt(index) is { haveWeapon: true, cycleSelect: true } weapon && (weapon.doReload || weapon.nonReloadWeapon || weapon.ammo > 0 || weapon.unarmed || weapon.isMelee);

    /// <summary>The first carried weapon from a position onwards (wrapping), other than the one at that position.</summary>
    private int FirstOwned(int from, int step)
    {
        var count = weaponOrder.Count;
        for (var n = 1; n <= count; n++)
        {
            var i = ((from + step * n) % count + count) % count;
            if (i != from && Selectable(i)) return i;
        }
        return Selectable(from) ? from : -1;
    }

    private void ThrowPickup(WeaponBehavior weapon)
    {
        var eye = cameraRig?.cameraTransform ?? transform;
        var position = eye.Position + eye.Forward * 0.8f - Vector3.UnitY * 0.3f;
        var pickup = SceneObject.Instantiate(weapon.weaponDropObj!, position, VectorMath.LookRotation(eye.Right));
        var body = pickup.GetComponent<Rigidbody>();
        if (body != null) body.velocity = eye.Forward * dropSpeed + Vector3.UnitY * 1.5f;
    }
}

using System.Collections;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Projectiles;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Weapons;

/// <summary>
/// A weapon lying in a level. Used, it gives the player that weapon (giving one up when the hands are full) or,
/// for a weapon already carried, a magazine's worth of rounds; with <see cref="removeOnUse"/> off it stays and
/// gives again.
/// </summary>
public sealed class WeaponPickup : Behaviour, IUsable
{
    /// <summary>Which weapon this is: the weapon number of one weapon of the inventory.</summary>
    public int weaponNumber;
    public Dialogue? dialouge;
    public bool removeOnUse = true;
    public float removeTime;
    public AudioClip? pickupSound;
    public AudioClip? fullSound;
    public Sprite? weaponPickupReticle;
    /// <summary>Seconds the pickup message stays on the HUD when the level has no dialogue panel.</summary>
    public float messageTime = 2.5f;

    public SceneObject? weaponObj;
    public int weaponToDrop;
    public float startTime;

    private WeaponInventory? inventory;
    private SceneObject? ownObject;

    public WeaponInventory? Inventory => inventory;

    protected override void Start() => StartCoroutine(SetUp());

    // The player walks through pickups: it is found once physics has run a step with both in the world.
    private IEnumerator SetUp()
    {
        yield return WaitForFixedUpdate.Instance;
        Find();
    }

    /// <summary>Takes the weapon or its rounds.</summary>
    public void PickUpItem()
    {
        Find();
        var w = weaponObj?.GetComponent<WeaponBehavior>();
        var cur = inventory?.CurrentWeaponBehaviorComponent;
        if (w == null || inventory == null) return;
        if (w.haveWeapon)
        {
            if (w.ammo >= w.maxAmmo || !removeOnUse || w.meleeSwingDelay != 0f)
            {
                PlayHere(fullSound);
                return;
            }
            Say();
            w.ammo = Math.Min(w.ammo + w.bulletsPerClip, w.maxAmmo);
            RemovePickup();
            return;
        }
        Say();
        if (inventory.totalWeapons >= inventory.maxWeapons && w.addsToTotalWeaps && cur != null) GiveOneUp(w, cur);
        w.haveWeapon = true;
        w.dropWillDupe = !removeOnUse;
        inventory.SelectWeapon(w.weaponNumber, false, false);
        inventory.UpdateTotalWeapons();
        RemovePickup();
    }

    /// <summary>The sound of taking it, then the pickup goes (unless it stays).</summary>
    public void RemovePickup()
    {
        PlayHere(pickupSound);
        if (!removeOnUse) return;
        FreePooledObjects();
        SceneObject.Destroy(ownObject ?? sceneObject);
    }

    /// <summary>Bullet marks on the pickup go back to their pool; arrows stuck in it drop and can be picked up.</summary>
    public void FreePooledObjects()
    {
        foreach (var mark in sceneObject.GetComponentsInChildren<FadingDecal>(true))
        {
            var pool = mark.GetComponent<Platform.Pooling.PooledObject>()?.service;
            if (pool != null) pool.Despawn(mark.decalObject);
            else mark.decalObject.SetActive(false);
        }
        foreach (var arrow in sceneObject.GetComponentsInChildren<ArrowProjectile>(true)) arrow.Drop();
    }

    /// <summary>Removes the pickup after a wait.</summary>
    public IEnumerator DestroyWeapon(float waitTime)
    {
        startTime = Time.time;
        while (!(Time.time > startTime + waitTime)) yield return null;
        FreePooledObjects();
        SceneObject.Destroy(ownObject ?? sceneObject);
    }

    private void GiveOneUp(WeaponBehavior w, WeaponBehavior cur)
    {
        if (cur.droppable)
        {
            if (!removeOnUse || w.dropWillDupe || cur.dropWillDupe)
            {
                cur.dropWillDupe = false;
                cur.haveWeapon = false;
                w.dropWillDupe = true;
            }
            else
            {
                inventory!.DropWeapon(inventory.currentWeapon);
            }
            return;
        }
        weaponToDrop = FirstDroppable(inventory!.currentWeapon, inventory.weaponOrder.Count);
        if (weaponToDrop < 0) weaponToDrop = FirstDroppable(0, inventory.weaponOrder.Count);
        if (weaponToDrop < 0) return;
        if (!removeOnUse || w.dropWillDupe)
        {
            var given = inventory.WeaponAt(weaponToDrop)!;
            given.haveWeapon = false;
            given.dropWillDupe = false;
            w.dropWillDupe = true;
            return;
        }
        inventory.DropWeapon(weaponToDrop);
    }

    private int FirstDroppable(int from, int to)
    {
        for (var i = from; i < to; i++)
            if (inventory!.WeaponAt(i) is { haveWeapon: true, droppable: true }) return i;
        return -1;
    }

    private void Find()
    {
        ownObject ??= sceneObject;
        if (inventory != null && !inventory.isDestroyed) return;
        var rig = SceneObject.FindFirst<CameraRig>();
        inventory = rig?.weaponHolder?.sceneObject.GetComponent<WeaponInventory>();
        weaponObj = null;
        if (inventory == null) return;
        foreach (var candidate in inventory.weaponOrder)
        {
            if (candidate.GetComponent<WeaponBehavior>() is not { } weapon || weapon.weaponNumber != weaponNumber) continue;
            weaponObj = candidate;
            break;
        }
        var player = inventory.playerObj;
        var ownCollider = GetComponent<Collider>();
        var capsule = player?.GetComponent<CharacterController>();
        if (player != null && player.activeInHierarchy && ownCollider != null && capsule != null) Physics.IgnoreCollision(ownCollider, capsule);
    }

    private void Say()
    {
        if (dialouge == null) return;
        var box = SceneObject.FindFirst<DialogueBox>();
        if (box != null)
        {
            box.StartDialogue(dialouge);
            return;
        }
        if (dialouge.sentences.Length > 0) PlayerUIManager.instance?.ShowTutorialText(dialouge.sentences[0], messageTime);
    }

    private void PlayHere(AudioClip? clip)
    {
        if (clip == null) return;
        var pools = inventory?.playerObj?.GetComponent<FirstPersonPlayer>()?.impactEffects;
        if (pools?.pools != null) PositionalSound.PlayClipAt(pools.pools, pools.soundPool, clip, transform.Position, SoundClass.Device, 0.75f);
        else AudioSource.PlayClipAtPoint(clip, transform.Position, 0.75f);
    }
}

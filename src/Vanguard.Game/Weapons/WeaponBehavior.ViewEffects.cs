/*
 * Draws what a shot looks like to the player, as one-shot methods and per-frame updates that meet
 * in shared fields. WeaponKick, MuzzFlash, EmitTracers and SpawnShell act at the moment of a shot:
 * they draw random values, switch things on and store start times. The private updates carry those
 * on, fading flash and light, emitting barrel smoke, releasing delayed shells, easing the shade
 * and rolling the gun. They step by frame time, so they have to run once per frame. Many steps
 * branch on thirdPerson, because the camera-based placement and kick belong to the first-person
 * view.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Effects;

namespace Vanguard.Game.Weapons;

// Everything the player sees of a shot besides the hit: the kick of the view, the flash and its light, smoke,
// tracers, ejected shells, the gun's roll late in each frame and its darkening in shadow.
public sealed partial class WeaponBehavior
{
    /// <summary>The colour property of flash and smoke quads.</summary>
    public const string TintColor = "_TintColor";

    // Recoil.
    public float kickUp = 7f;
    public float kickSide = 2f;
    public float kickRoll = 15f;
    public float kickBackAmtUnzoom = -0.025f;
    public float kickBackAmtZoom = -0.0175f;
    public bool useViewClimb;
    public float viewClimbUp = 1f;
    public float viewClimbSide = 1f;
    public float viewClimbRight = 0.75f;
    public Quaternion kickRotation = Quaternion.Identity;
    /// <summary>
    /// kickUpAmt, kickSideAmt and kickRollAmt are worked out afresh from kickUp, kickSide and
    /// kickRoll at each first-person kick, so tune those three and not these.
    /// </summary>
    public float kickUpAmt;
    public float kickSideAmt;
    public float kickRollAmt = 20f;
    /// <summary>The roll kick of the last shot, degrees (read by the view kit).</summary>
    public float randZkick;

    // Muzzle flash and light.
    public SceneObject? muzzleFlash;
    public MeshRenderer? TPmuzzleRenderer;
    public bool isDualMuzzleFlash;
    public List<SceneObject> dualMuzzle = new();
    public SceneObject? muzzleLightObj;
    /// <summary>
    /// Seconds after shootStartTime before the light starts to dim.
    /// </summary>
    public float muzzleLightDelay = 0.1f;
    /// <summary>
    /// Light intensity lost per second once the delay is over. From 8 at 100 per second the light
    /// is out 0.08 s after the delay, about 0.18 s after the shot.
    /// </summary>
    public float muzzleLightReduction = 100f;
    public bool muzzActive = true;
    public Color muzzleFlashColor = new(1f, 1f, 1f, 0f);
    /// <summary>Alpha the flash loses per second.</summary>
    public float muzzleFlashReduction = 6.5f;

    // Smoke.
    public bool useMuzzleSmoke = true;
    public ParticleEmitter? muzzleSmokeParticles;
    public Vector3 muzzleSmokeOffset;
    public float muzzleSmokeAlpha = 0.25f;
    public Color muzzleSmokeColor = new(0.7f, 0.7f, 0.7f, 0.25f);
    public bool useBarrelSmoke = true;
    public ParticleEmitter? barrelSmokeParticles;
    public Vector3 barrelSmokeOffset;
    /// <summary>Shots in a string before the barrel smokes.</summary>
    public int barrelSmokeShots;
    public float barrelSmokeDuration = 0.35f;
    public bool barrelSmokeActive;
    /// <summary>
    /// Metres ahead of the camera, shared by smoke and first-person tracers, so a change moves
    /// both.
    /// </summary>
    public float smokeForward = 0.15f;
    public SceneObject? thirdPersonSmokePos;

    // Tracers.
    public bool useTracers = true;
    public Vector3 tracerOffset;
    public float tracerDist;
    public float tracerSwimDist;
    public float tracerDistTp;
    public Vector3 tracerOrigin;

    // Shells.
    public bool spawnShell;
    public int shellRBPoolIndex;
    public Transform? shellEjectPosition;
    public Transform? shellEjectPositionZoom;
    public Transform? shellEjectPositionTP;
    public Transform? shellEjectPos;
    public Vector3 shellScale = Vector3.One;
    public float shellEjectDelay;
    public float shellForce = 0.2f;
    public float shellUp = 0.75f;
    public float shellSide = 1f;
    public float shellForward = 0.1f;
    public float shellRotateUp = 0.25f;
    public float shellRotateSide = 0.25f;
    /// <summary>Seconds an ejected shell lies before it goes.</summary>
    public int shellDuration = 5;
    public Vector3 shellEjectDirection;

    // The gun's roll, late in each frame.
    public float weapRollAmt;
    public float weapRollAmtSmoothed;
    /// <summary>
    /// Velocity that SmoothDampAngle carries from frame to frame; resetting it in mid-roll makes
    /// the easing jerk.
    /// </summary>
    public float rollAngleVel;
    public float strafeSmoothed;
    public float rollRot;
    public float rollNeutralAngle;
    public float initialRollAngle;

    // Shading in shadow.
    public bool shadeWeapon;
    /// <summary>
    /// When set, the ray to the sun is skipped and shaded keeps whatever value it was given.
    /// </summary>
    public bool manualShadingMode;
    public bool shaded;
    public MeshRenderer? ignoreMeshShading;
    public Vector3 litPos;
    public float updateInterval = 0.25f;
    public float lastUpdate;
    public Color shadeColor = new(0.55f, 0.55f, 0.6f);
    public Color smoothedColor = Color.white;
    public SceneObject? sunLightObj;

    /// <summary>
    /// Due times of delayed shells, on the game clock; 0 marks a free slot. Eight shells can wait
    /// at once.
    /// </summary>
    private readonly float[] pendingShells = new float[8];
    /// <summary>
    /// Unshaded colours, index for index with materialList. Shading multiplies these and not the
    /// current colours, or the gun would grow darker with each update.
    /// </summary>
    private readonly List<Color> materialBase = new();
    private float barrelSmokeStart;
    /// <summary>
    /// The shade last written to the materials. It starts white, so a gun that has never darkened
    /// leaves its materials untouched.
    /// </summary>
    private Color appliedShade = Color.white;

    /// <summary>Kicks the view up and aside for one shot, and climbs it with the string when the weapon does.</summary>
    public void WeaponKick()
    {
        if (thirdPerson || cameraTransform == null) return;
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        var prone = motor != null && motor.prone;
        // Steady aim takes the plain kick with full roll; otherwise the roll is halved and the
        // kick grows by 1.75, or 2.75 when crouched and moving. With kickUp 7 that gives 7, 12.25
        // or 19.25. A weapon with a melee swing delay takes the second branch even when zoomed.
        if ((zoomed || prone) && meleeSwingDelay == 0f)
        {
            kickUpAmt = kickUp;
            kickSideAmt = kickSide;
            kickRollAmt = kickRoll;
        }
        else
        {
            kickRollAmt = kickRoll * 0.5f;
            var factor = motor != null && motor.crouched && (horizontal != 0f || vertical != 0f) ? 2.75f : 1.75f;
            kickUpAmt = kickUp * factor;
            kickSideAmt = kickSide * factor;
        }
        // Side is drawn evenly around zero, while up is always 1.5 to 2 times its amount: 10.5 to
        // 14 degrees for a zoomed kickUp of 7.
        var side = RandomRange(-2f * kickSideAmt, 2f * kickSideAmt);
        var up = RandomRange(1.5f * kickUpAmt, 2f * kickUpAmt);
        var dzAiming = look != null && look.dzAiming;
        if (!dzAiming)
        {
            // Picks a direction first, then a size of at least half the amount, so the roll is
            // never close to zero. After the factor 1.5 and the clamp, an amount of 15 gives 11.25
            // to 15 degrees either way. While dzAiming is set, randZkick keeps its previous value.
            var roll = RandomRange(0f, 1f) > 0.5f ? RandomRange(kickRollAmt * 0.5f, kickRollAmt) : RandomRange(-kickRollAmt, -kickRollAmt * 0.5f);
            randZkick = Math.Clamp(roll * 1.5f, -kickRollAmt, kickRollAmt);
        }
        var current = cameraTransform.LocalRotation;
        kickRotation = VectorMath.Euler(VectorMath.ToEuler(current) - new Vector3(up, side, 0f));
        // Only a tenth of the way is applied, so a 14 degree kick turns the camera by about 1.4.
        // The roll is not part of this rotation; it goes out through randZkick.
        cameraTransform.LocalRotation = Quaternion.Slerp(current, kickRotation, 0.1f);
        if (useViewClimb && !dzAiming) ViewClimb(up, side, prone);
    }

    /// <summary>
    /// Adds the same random up and side as the kick to the look's recoil, so the climb agrees with
    /// the jolt just seen. viewClimbRight is added outside the random part and pulls the same way
    /// with each shot.
    /// </summary>
    private void ViewClimb(float up, float side, bool prone)
    {
        if (look == null) return;
        var sideways = viewClimbSide > 0f || viewClimbRight > 0f;
        if (!useRecoilIncrease)
        {
            if (viewClimbUp > 0f) look.recoilY += up * 0.125f * viewClimbUp;
            if (sideways) look.recoilX += viewClimbRight + side * 0.25f * viewClimbSide;
            return;
        }
        // Past shotsBeforeRecoil the climb grows with the string, unless prone. With 4 free shots,
        // the 8th shot and a viewKickIncrease of 1.2, growth is 5 to the power 1, so 5: up is
        // scaled by 5/6 and sideways by 2.5. Before that growth is 1.2, and prone holds it at 0.5
        // however long the string.
        var growth = bulletsJustFired > shotsBeforeRecoil && !prone
            ? MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / viewKickIncrease)
            : prone ? 0.5f : 1.2f;
        if (viewClimbUp > 0f) look.recoilY += growth / 6f * (up * 0.125f * viewClimbUp);
        if (sideways) look.recoilX += growth * 0.5f * (viewClimbRight + side * 0.25f * viewClimbSide);
    }

    /// <summary>The flash of one shot: its quad at a new strength and roll, its light, muzzle smoke, and barrel smoke after a string.</summary>
    public void MuzzFlash()
    {
        if (muzzleFlash == null) return;
        var underwater = motor != null && motor.holdingBreath;
        // Through a scope the flash and the puff would fill the picture; only the light shows.
        var throughScope = aim is { throughScope: true };
        if (!underwater)
        {
            if (muzzleLight != null && !thirdPerson)
            {
                muzzleLight.enabled = true;
                muzzleLight.intensity = 8f;
            }
            if (useMuzzleSmoke && muzzleSmokeParticles != null && !throughScope)
            {
                muzzleSmokeColor = muzzleSmokeColor.WithAlpha(muzzleSmokeAlpha);
                muzzleSmokeParticles.startColor = muzzleSmokeColor;
                PlaceSmoke(muzzleSmokeParticles, muzzleSmokeOffset, sideOffsets: !(FPSPlayerComponent?.zoomed ?? false));
                muzzleSmokeParticles.Emit((int)MathF.Round(muzzleSmokeParticles.emissionRate));
            }
        }
        // The active flag keeps later shots of the string from moving the start time, which would
        // put the smoke off again and again.
        if (barrelSmokeParticles != null && bulletsJustFired >= barrelSmokeShots && !barrelSmokeActive)
        {
            barrelSmokeActive = true;
            barrelSmokeStart = Now;
        }
        var tint = underwater && inventory != null ? inventory.waterMuzzleFlashColor : Color.white;
        // Alpha starts at 0.4 to 0.5, so at a loss of 6.5 per second the flash lasts roughly 0.06
        // to 0.08 s.
        muzzleFlashColor = tint.WithAlpha(RandomRange(0.4f, 0.5f));
        if (muzzleRenderer != null && !throughScope)
        {
            Tint(muzzleRenderer, muzzleFlashColor);
            muzzleRenderer.enabled = true;
        }
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RandomRange(0f, MathF.Tau));
        // In third person the spin is added to the present rotation, so the quad keeps its facing
        // and turns about its own Z axis. In first person it replaces the rotation outright.
        if (thirdPerson && muzzleRenderer != null) muzzleRenderer.transform.LocalRotation *= spin;
        else muzzleFlash.transform.LocalRotation = spin;
    }

    /// <summary>The tracer of one pellet, from beside the muzzle along the pellet's direction.</summary>
    public void EmitTracers(Vector3 pelletDirection)
    {
        if (impacts == null || cameraTransform == null) return;
        if (thirdPerson)
        {
            if (thirdPersonSmokePos == null) return;
            impacts.Tracer(lookDirection + pelletDirection, thirdPersonSmokePos.transform.Position, tracerDistTp, 0f, true);
            return;
        }
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        // Zooming drops only the sideways offset, which puts the tracer on the view's centre line;
        // the height offset stays.
        tracerOrigin = cameraTransform.Position + cameraTransform.Right * (zoomed ? 0f : tracerOffset.X) + cameraTransform.Up * tracerOffset.Y +
                       cameraTransform.Forward * smokeForward + weaponLookDirection * tracerOffset.Z;
        impacts.Tracer(weaponLookDirection + pelletDirection, tracerOrigin, tracerDist, tracerSwimDist, true);
    }

    /// <summary>Ejects the shell of one shot, now or after the weapon's ejection delay.</summary>
    public void SpawnShell()
    {
        if (shellEjectDelay <= 0f)
        {
            EjectShell();
            return;
        }
        // Takes the first free slot. When all eight are waiting, this shot ejects no shell.
        for (var i = 0; i < pendingShells.Length; i++)
        {
            if (pendingShells[i] > 0f) continue;
            pendingShells[i] = Now + shellEjectDelay;
            return;
        }
    }

    private void EjectShell()
    {
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        var deadZone = pivot != null && pivot.deadzoneZooming;
        // The zoomed ejection point is used only if the weapon has one and the pivot is not in
        // dead-zone zoom; otherwise the hip point serves. It is chosen at ejection, so a delayed
        // shell follows the pose of that moment and not of the shot.
        shellEjectPos = thirdPerson ? shellEjectPositionTP : shellEjectPositionZoom != null && zoomed && !deadZone ? shellEjectPositionZoom : shellEjectPosition;
        var pools = impacts?.pools;
        if (shellEjectPos == null || pools == null) return;
        var shell = pools.Spawn(shellRBPoolIndex, shellEjectPos.Position, shellEjectPos.Rotation);
        if (shell == null) return;
        var scale = shellScale;
        // Third person resizes the shell on a local copy, leaving shellScale as set: an X of 4
        // becomes 2.6, an X of 1 becomes 1.5.
        if (thirdPerson) scale *= shellScale.X > 3f ? 0.65f : 1.5f;
        shell.transform.LocalScale = scale;
        var casing = shell.GetComponent<ShellCasing>();
        if (casing == null) return;
        casing.SetContext(playerObj, look != null && look.dzAiming, this, shellRBPoolIndex, pools);
        // The motion is reset before the impulse is added, so the new push is not cleared with the
        // old movement.
        casing.ResetMotion();
        shellEjectDirection = new Vector3(shellSide * (0.7f + 0.4f * RandomRange(0f, 1f)), shellUp * (0.6f + 0.5f * RandomRange(0f, 1f)),
            shellForward * (0.4f + 0.2f * RandomRange(0f, 1f)));
        // The direction is read in the ejection point's axes in third person and in the weapon's
        // own axes in first person. With the default values the sideways part is 0.7 to 1.1 before
        // shellForce scales it.
        var impulse = thirdPerson
            ? shellEjectPos.TransformDirection(shellEjectDirection) * shellForce * (shellScale.X < 3f ? 1.5f : 1f)
            : transform.TransformDirection(shellEjectDirection) * shellForce;
        casing.AddImpulse(impulse);
        casing.Initialize(shellRotateUp, shellRotateSide, shellDuration, motor?.velocity ?? Vector3.Zero);
    }

    private void PendingShells()
    {
        var now = Now;
        for (var i = 0; i < pendingShells.Length; i++)
        {
            if (pendingShells[i] <= 0f || now < pendingShells[i]) continue;
            // Freed before ejecting, so the slot is open again even if EjectShell finds no
            // ejection point or pool and returns early.
            pendingShells[i] = 0f;
            EjectShell();
        }
    }

    // Barrel smoke after a string of shots: it starts 0.45 s after the flash and rises until its duration is out.
    private void BarrelSmoke()
    {
        if (!barrelSmokeActive || barrelSmokeParticles == null) return;
        var now = Now;
        if (now < barrelSmokeStart + 0.45f) return;
        var held = input != null && input.fireHold;
        // A melee swing, a sprint or an off-hand throw ends the smoke for good; it takes another
        // MuzzFlash to start it again.
        if (!(barrelSmokeStart + barrelSmokeDuration > now) || now < lastMeleeTime + meleeAttackTime || motor is { sprintActive: true } ||
            (inventory != null && inventory.offhandThrowActive))
        {
            barrelSmokeActive = false;
            return;
        }
        // Holds the smoke back while the trigger is down and the last shot is under 0.1 s old. The
        // active flag stays set, so smoke can still follow once firing pauses.
        if (held && !(aim != null && aim.reloading) && now - shootStartTime < 0.1f) return;
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        PlaceSmoke(barrelSmokeParticles, barrelSmokeOffset, sideOffsets: !(zoomed && !(pivot?.deadzoneZooming ?? false)));
        if (Time.timeScale > 0f) barrelSmokeParticles.Emit((int)MathF.Round(barrelSmokeParticles.emissionRate));
    }

    /// <summary>
    /// Third person ignores both offset and sideOffsets and uses the smoke position object. In
    /// first person, sideOffsets is false when zoomed, which leaves the smoke in line with the
    /// sights.
    /// </summary>
    private void PlaceSmoke(ParticleEmitter emitter, Vector3 offset, bool sideOffsets)
    {
        if (thirdPerson)
        {
            if (thirdPersonSmokePos != null) emitter.transform.Position = thirdPersonSmokePos.transform.Position;
            return;
        }
        if (cameraTransform == null) return;
        var place = cameraTransform.Position + cameraTransform.Forward * smokeForward + weaponLookDirection * offset.Z;
        if (sideOffsets) place += cameraTransform.Right * offset.X + cameraTransform.Up * offset.Y;
        emitter.transform.Position = place;
    }

    /// <summary>
    /// The enabled renderer is the sign that a flash is running: MuzzFlash switches it on, and this
    /// switches it off in the same frame the alpha reaches zero.
    /// </summary>
    private void MuzzleFlashFade()
    {
        if (muzzleFlash == null || muzzleRenderer == null || !muzzleRenderer.enabled) return;
        if (muzzleFlashColor.a > 0f)
        {
            muzzleFlashColor = muzzleFlashColor.WithAlpha(MathF.Max(0f, muzzleFlashColor.a - muzzleFlashReduction * Time.deltaTime));
            Tint(muzzleRenderer, muzzleFlashColor);
        }
        if (muzzleFlashColor.a <= 0f) muzzleRenderer.enabled = false;
    }

    private void MuzzleLightFade()
    {
        if (muzzleLight == null) return;
        if (thirdPerson)
        {
            muzzleLight.intensity = 0f;
            muzzleLight.enabled = false;
            return;
        }
        if (!muzzleLight.enabled) return;
        if (muzzleLight.intensity > 0f && Now > shootStartTime + muzzleLightDelay) muzzleLight.intensity -= muzzleLightReduction * Time.deltaTime;
        if (muzzleLight.intensity <= 0f) muzzleLight.enabled = false;
    }

    // In shadow the gun darkens, in light it brightens again, over about a second.
    private void WeaponShading()
    {
        var dt = Time.smoothDeltaTime;
        if (shadeWeapon)
        {
            // The ray is cast at most once per updateInterval to spare the physics; between casts
            // the last answer stands while the colour goes on easing each frame.
            if (sunLightObj != null && cameraTransform != null && Now > lastUpdate + updateInterval)
            {
                litPos = cameraTransform.Position - cameraTransform.Up * 0.25f;
                if (!manualShadingMode) shaded = Physics.Linecast(litPos, SunPosition(), bulletMask);
                lastUpdate = Now;
            }
            // Each frame covers a share of the remaining gap, about 8% at 60 frames per second.
            // Only red is compared to decide whether to go on darkening, so shadeColor needs a red
            // below 1 to have any effect.
            if (shaded && smoothedColor.r > shadeColor.r) smoothedColor = Color.Lerp(smoothedColor, shadeColor, 5f * dt);
            else if (!shaded) smoothedColor = Color.Lerp(smoothedColor, Color.white, 5f * dt);
        }
        else
        {
            smoothedColor = Color.Lerp(smoothedColor, Color.white, 5f * dt);
            shaded = false;
        }
        ApplyShade();
    }

    // A directional sun has no place of its own: it lies far off against its light's direction.
    private Vector3 SunPosition()
    {
        var sun = sunLightObj!.GetComponent<Light>();
        return sun != null && sun.type == LightType.Directional ? litPos - sunLightObj.transform.Forward * 200f : sunLightObj.transform.Position;
    }

    private void ApplyShade()
    {
        if (smoothedColor == appliedShade) return;
        appliedShade = smoothedColor;
        // Base colours are read on the first change of shade, and again only when the number of
        // materials differs.
        if (materialBase.Count != materialList.Count)
        {
            materialBase.Clear();
            foreach (var material in materialList) materialBase.Add(material.color);
        }
        for (var i = 0; i < materialList.Count; i++)
        {
            var b = materialBase[i];
            // A base red of 0.8 under a shade of 0.55 gives 0.44. Alpha is passed through, so
            // transparent parts keep their transparency.
            materialList[i].SetColor(Material.MainColorProperty, new Color(b.r * smoothedColor.r, b.g * smoothedColor.g, b.b * smoothedColor.b, b.a));
        }
    }

    // Late in the frame: the gun's roll follows its sway, strafe and bob, and a zoomed gun settles into place.
    private void PoseUpdate()
    {
        var dt = Time.smoothDeltaTime;
        // Skips paused frames: no time has passed, and the smoothing needs a step above zero.
        if (!(Time.timeScale > 0f && Time.deltaTime > 0f && dt > 0f) || weaponMesh == null) return;
        var canBackstab = FPSPlayerComponent != null && FPSPlayerComponent.canBackstab;
        var zoomed = FPSPlayerComponent != null && FPSPlayerComponent.zoomed;
        // A recent shot wins over everything and levels the gun for one fireRate. After that
        // canBackstab decides before the block, zoomed or not, and blockRoll applies only to a
        // zoomed blocking weapon.
        weapRollAmt = Now - shootStartTime < fireRate ? 0f
            : zoomIsBlock && zoomed ? canBackstab ? backstabRoll : blockRoll
            : canBackstab ? backstabRoll : 0f;
        weapRollAmtSmoothed = Mathf.SmoothDampAngle(weapRollAmtSmoothed, weapRollAmt, ref rollAngleVel, 0.1f, float.PositiveInfinity, dt);
        strafeSmoothed = Mathf.LerpUnclamped(strafeSmoothed, motor?.inputX ?? 0f, Mathf.Clamp01(7f * dt));
        // The full roll wanted this frame, in degrees. With a side sway of 0.1, rollSwayAmt 30,
        // full strafe at 0.5 and the rest zero, it is 3 - 0.5 = 2.5.
        rollRot = initialRollAngle + weapRollAmtSmoothed + (aim?.side ?? 0f) * rollSwayAmt + (pivot?.animOffsetTarg_z ?? 0f) -
                  strafeSmoothed * strafeRoll - (viewSway?.weapAngleAnim_z ?? 0f) * (aim?.weapAngleBobAmt_z ?? 0f);
        var model = weaponMesh.transform;
        // The shortest signed turn still missing, so going from 350 to 10 degrees gives 20 and not
        // -340.
        rollNeutralAngle = Mathf.DeltaAngle(model.LocalEulerAngles.Z, rollRot);
        // Turning about the muzzle also shifts the model's position. While zoomed it is drawn back
        // to its initial place at 0.05 m per second, so the sights line up again.
        if (zoomed && !zoomIsBlock) model.LocalPosition = VectorMath.MoveTowards(model.LocalPosition, initialModelPosition, 0.05f * dt);
        var pivotPoint = muzzleFlash?.transform ?? shotOrigin;
        // Turns by the difference only, about the muzzle flash or else the shot origin, so that
        // point stays still while the gun rolls around it.
        if (pivotPoint != null && MathF.Abs(rollNeutralAngle) > 1e-4f) model.RotateAround(pivotPoint.Position, model.Forward, rollNeutralAngle);
    }

    private static void Tint(MeshRenderer renderer, Color color) => renderer.material?.SetColor(TintColor, color);
}

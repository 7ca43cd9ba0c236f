/*
 * Builds a kneeling soldier whose body rocks in a loop, for a device's cut-scene. The root object
 * holds the place and heading, and its Animator moves just the Body child beneath it, so the two
 * transforms do not overwrite each other. The crouch is set while building, before the figure is
 * switched off.
 */
using System.Numerics;
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Devices;

/// <summary>The soldier seen in a device's cut-scene: down on one knee at the device, bent over it, hands busy.</summary>
internal static class WorkingFigure
{
    private const float WorkCycle = 0.8f;
    private static readonly Color Uniform = new(0.28f, 0.33f, 0.24f);

    /// <summary>The figure at a spot, facing along <paramref name="yaw"/>; inactive until the cut-scene shows it.</summary>
    public static SceneObject Build(Transform parent, Vector3 localPosition, float yaw)
    {
        var figure = new SceneObject("WorkingFigure", parent);
        figure.transform.LocalPosition = localPosition;
        figure.transform.LocalRotation = VectorMath.Euler(0f, yaw, 0f);
        var body = new SceneObject("Body", figure.transform);
        var rig = SoldierModel.Attach(body.transform, EnemyLooks.For(Uniform)[0], weapon: null);
        rig.body.legs.SetBool(BodyParameters.Crouch, true);
        // The figure is disabled at the end of Build, so without this the crouch set above could
        // be lost before it is first shown.
        rig.body.legs.keepAnimatorStateOnDisable = true;
        rig.body.torso.keepAnimatorStateOnDisable = true;
        body.AddComponent<BodyPoser>().body = rig.body;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(body.transform);
        figure.SetActive(false);
        return figure;
    }

    private static AnimatorController Controller(Transform body)
    {
        var controller = new AnimatorController("WorkingFigure");
        controller.AddState("Working", WorkCycle, loop: true).WithPose(t =>
        {
            // One full sine wave as t goes from 0 to 1, so the loop closes without a jump. The
            // body slides 3 cm either way and its pitch swings between 4 and 12 degrees.
            var rock = MathF.Sin(t * MathF.Tau);
            body.LocalPosition = new Vector3(0f, 0f, 0.03f * rock);
            body.LocalRotation = VectorMath.Euler(8f + 4f * rock, 0f, 0f);
        });
        return controller;
    }
}

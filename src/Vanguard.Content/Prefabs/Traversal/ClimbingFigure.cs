using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Prefabs.Traversal;

/// <summary>
/// The soldier seen climbing in a ladder's cut-scene: it goes up (or down) the rungs with a little sway, boots
/// ringing on them, from the moment it is switched on.
/// </summary>
internal static class ClimbingFigure
{
    /// <summary>The uniform of the player's soldier.</summary>
    public static readonly Color Camouflage = new(0.27f, 0.3f, 0.2f);
    private const float Sway = 0.05f;
    private const float StepsPerClimb = 8f;

    /// <summary>A figure under the ladder, inactive, climbing <paramref name="height"/> metres in <paramref name="seconds"/>.</summary>
    public static SceneObject Build(Transform ladder, string name, float height, bool up, float seconds)
    {
        var figure = new SceneObject(name, ladder);
        figure.SetActive(false);
        var rig = SoldierModel.Attach(figure.transform, EnemyLooks.For(Camouflage)[0], weapon: null);
        var model = rig.model.transform;
        SoundClasses.Apply(figure.AddComponent<AudioSource>(), SoundClass.Footstep).clip = SoundLibrary.LadderClimb;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = Clip(model, height, up, seconds);
        return figure;
    }

    private static AnimatorController Clip(Transform model, float height, bool up, float seconds)
    {
        var controller = new AnimatorController("Climb");
        controller.AddState("Climb", seconds).WithPose(t =>
        {
            var along = up ? t : 1f - t;
            var rock = MathF.Sin(t * StepsPerClimb * MathF.PI);
            model.LocalPosition = new Vector3(rock * Sway, along * height + MathF.Abs(rock) * 0.04f, 0f);
            model.LocalRotation = VectorMath.Euler(-8f, 0f, rock * 4f);
        });
        return controller;
    }
}

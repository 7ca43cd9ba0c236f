using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Models.Soldiers;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Prefabs.Traversal;

/// <summary>
/// The player's soldier, in the character the player chose, seen climbing in a ladder's cut-scene: it goes up (or
/// down) hand over hand and foot over foot on the rungs, boots ringing on them, from the moment it is switched on.
/// </summary>
internal static class ClimbingFigure
{
    /// <summary>
    /// A figure under the ladder, inactive, facing rungs <paramref name="rungStep"/> apart <paramref name="toRungs"/>
    /// metres in front of it, climbing <paramref name="height"/> metres in <paramref name="seconds"/>.
    /// </summary>
    public static SceneObject Build(Transform ladder, string name, float height, bool up, float seconds, float rungStep, float toRungs)
    {
        var figure = new SceneObject(name, ladder);
        figure.SetActive(false);
        var rig = SoldierModel.Attach(figure.transform, CharacterLooks.Selected(), weapon: null);
        SoundClasses.Apply(figure.AddComponent<AudioSource>(), SoundClass.Footstep).clip = SoundLibrary.LadderClimb;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = Clip(rig, new SoldierClimb(rungStep, toRungs), height, up, seconds);
        return figure;
    }

    private static AnimatorController Clip(SoldierRig rig, SoldierClimb climb, float height, bool up, float seconds)
    {
        var model = rig.model.transform;
        var controller = new AnimatorController("Climb");
        controller.AddState("Climb", seconds).WithPose(t =>
        {
            var risen = (up ? t : 1f - t) * height;
            model.LocalPosition = new Vector3(0f, risen, 0f);
            rig.Climb(climb, risen);
        });
        return controller;
    }
}

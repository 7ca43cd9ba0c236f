using Vanguard.Engine.Animation;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// Turns a clip set into an animator controller for one model: a state per clip posing that model's rig, a
/// transition from any state on each trigger (restarting the clip when it is already playing, so rapid fire kicks
/// every shot), and each clip handing over to the state it leads to when it ends.
/// </summary>
internal static class ClipController
{
    public static AnimatorController Create(string name, ClipSet set, PoseRig rig, IReadOnlyList<string> triggers)
    {
        var controller = new AnimatorController(name);
        var idle = set.Find(set.idle) ?? throw new InvalidOperationException($"'{name}' has no clip '{set.idle}' to rest in.");
        AddState(controller, idle, rig);
        foreach (var clip in set.Clips)
            if (clip != idle) AddState(controller, clip, rig);
        foreach (var trigger in triggers)
        {
            var state = controller.FindState(set.StateFor(trigger))
                ?? throw new InvalidOperationException($"'{name}' routes '{trigger}' to a state it does not have.");
            controller.AddAnyStateTransition(state).WhenTrigger(trigger).AllowTransitionToSelf();
        }
        foreach (var state in controller.States)
        {
            if (set.Follow(state.name) is not { } next) continue;
            var destination = controller.FindState(next) ?? throw new InvalidOperationException($"'{name}' hands '{state.name}' to a state it does not have.");
            state.AddTransition(destination).WithExitTime(1f);
        }
        rig.Animate(set.Clips);
        return controller;
    }

    private static void AddState(AnimatorController controller, PoseClip clip, PoseRig rig) =>
        controller.AddState(clip.name, clip.length, clip.loop).WithPose(t => rig.Apply(clip, t));
}

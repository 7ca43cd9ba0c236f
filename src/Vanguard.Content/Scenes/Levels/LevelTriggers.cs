/*
 * Builds a box trigger for each trigger entry of a layout and gives it the actions that run when
 * it is entered. Build makes the task tracker first, since task items need it as the target of
 * their action, then adds looks, map markers and actions by purpose. The tracker is shared: it is
 * handed to the level manager, and LevelDevices later adds bombs to the same task list. Build must
 * therefore run before the devices are built.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// A level's trigger volumes: objective banners, the game-over area that completes the level, and the task items
/// its task tracker counts down.
/// </summary>
internal static class LevelTriggers
{
    public const string TasksDoneLine = "Objective complete. Get to the extraction vehicle.";
    public const string ExtractionLine = "Extraction point reached.";

    private static readonly Color ItemColor = new(1f, 0.78f, 0.2f);
    /// <summary>
    /// Built on first use and then shared by the items of all levels.
    /// </summary>
    private static readonly Lazy<Mesh> itemMesh = new(() => MeshBuilder.Box(new Vector3(0.5f, 0.35f, 0.35f)));

    public static List<SceneObject> Build(SceneObject actors, LevelLayout layout, MissionContext context, LevelManager manager)
    {
        var controller = context.controller;
        var tracker = Tracker(actors, layout, controller);
        // LevelBuilder reads this field straight after Build and passes it to LevelDevices as
        // non-null.
        manager.taskController = tracker;
        var volumes = new List<SceneObject>(layout.triggers.Count);
        foreach (var trigger in layout.triggers)
        {
            var volume = Volume(actors, trigger);
            var action = volume.AddComponent<TriggerAction>();
            switch (trigger.purpose)
            {
                case TriggerPurpose.ObjectiveBanner:
                    action.onEnterAction.Add(new CompletionAction(controller, nameof(GameStateManager.SetObjectiveInGameplay), trigger.text));
                    break;
                case TriggerPurpose.GameOverArea:
                    action.onEnterAction.Add(new CompletionAction(controller, nameof(GameStateManager.SetObjectiveInGameplay), ExtractionLine));
                    action.onEnterAction.Add(new CompletionAction(action, nameof(TriggerAction.GameOverTaskActionTrigger)));
                    // The disc lies on the volume's floor: a volume 3 high puts it 1.5 below the
                    // centre, and a 6 by 4 footprint gives a radius of 2, so it stays inside the
                    // shorter side.
                    LevelBuilder.Beacon(volume.transform, new Vector3(0f, -trigger.size.Y / 2f, 0f), MathF.Min(trigger.size.X, trigger.size.Z) * 0.5f,
                        new Color(0.3f, 1f, 0.45f, 0.5f));
                    volume.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.EscapeVehicle;
                    break;
                case TriggerPurpose.TaskItem:
                    // Planted or defused bombs report through this same method, so items and bombs
                    // count down on one tracker.
                    action.onEnterAction.Add(new CompletionAction(tracker, nameof(TaskController.UpdateBombStatus)));
                    Item(volume.transform, trigger.size.Y);
                    volume.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.Objective;
                    tracker.taskObjects.Add(volume);
                    break;
            }
            volumes.Add(volume);
        }
        // Set after the loop, when the list holds every item. LevelDevices sets both counts again
        // once it has added its bombs; in a level without devices these values stand.
        tracker.remainingObjects = tracker.totalObjects = tracker.taskObjects.Count;
        return volumes;
    }

    /// <summary>
    /// Returns a tracker even when the layout has no task items; isBombNeed is then left untouched.
    /// With several items, the text of the last one wins.
    /// </summary>
    private static TaskController Tracker(SceneObject actors, LevelLayout layout, GameStateManager controller)
    {
        var tracker = new SceneObject("TaskController", actors.transform).AddComponent<TaskController>();
        tracker.gameStateManager = controller;
        foreach (var trigger in layout.triggers)
        {
            if (trigger.purpose != TriggerPurpose.TaskItem) continue;
            tracker.isBombNeed = true;
            tracker.taskText = trigger.text;
            tracker.taskCompleteDiscription = TasksDoneLine;
        }
        // Added once, outside the loop, so the line is not queued per item. LevelDevices checks
        // that this list is empty before adding the same action for bombs.
        if (tracker.isBombNeed) tracker.taskAfterComplete.Add(new CompletionAction(controller, nameof(GameStateManager.SetObjectiveInGameplay), TasksDoneLine));
        return tracker;
    }

    private static SceneObject Volume(SceneObject actors, TriggerVolume trigger)
    {
        var volume = new SceneObject(trigger.purpose + ": " + trigger.text, actors.transform);
        volume.transform.LocalPosition = trigger.position;
        var box = volume.AddComponent<BoxCollider>();
        box.size = trigger.size;
        box.isTrigger = true;
        return volume;
    }

    /// <summary>The item the player collects: a small glowing case standing in the volume.</summary>
    private static void Item(Transform volume, float height)
    {
        var item = new SceneObject("Item", volume);
        // Measured from the volume's floor, as its origin is the centre: a height of 2 gives -1 +
        // 0.6 = -0.4, which is 0.6 above the floor.
        item.transform.LocalPosition = new Vector3(0f, -height / 2f + 0.6f, 0f);
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.mesh = itemMesh.Value;
        renderer.material = new Material("TaskItem", ItemColor) { emissive = true };
    }
}

using Vanguard.Content.Audio;
using Vanguard.Content.Devices;
using Vanguard.Content.Levels;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// A level's mission devices: bombs (a pick-up first wakes the sites it is for), laptops, gates and doors, and
/// cameras whose alarm calls in the level's reinforcements; the alarm and the door sounds; the task tracker counts
/// the bombs to plant or defuse.
/// </summary>
internal static class LevelDevices
{
    public const string CamerasDownLine = "Cameras are down. Open the gate with its code.";

    public static void Build(SceneObject actors, LevelLayout layout, MissionContext context, TaskController tracker, IReadOnlyList<SceneObject> enemies)
    {
        if (layout.bombs.Count + layout.laptops.Count + layout.gates.Count + layout.cameras.Count == 0) return;
        var devices = new DeviceContext(context.controller, context.hud.splash, context.hud.hackPanel);
        var holder = new SceneObject("Devices", actors.transform);
        Sounds(holder);
        Bombs(holder, layout, devices, tracker);
        foreach (var laptop in layout.laptops)
        {
            var device = LaptopDevices.Build(holder.transform, laptop, devices);
            device.taskAfterComplete.Add(new CompletionAction(context.controller, nameof(GameStateManager.SetObjectiveInGameplay), laptop.doneLine ?? CamerasDownLine));
        }
        foreach (var gate in layout.gates) GateDevices.Build(holder.transform, gate);
        var reinforcements = Reinforcements(layout, enemies);
        foreach (var camera in layout.cameras)
        {
            var lens = CameraDevices.Build(holder.transform, camera, reinforcements);
            // Called in after play began, they are woken by the alarm itself.
            foreach (var enemy in reinforcements)
                if (enemy.GetComponent<EnemyActivator>() is { } activator)
                    lens.onDetectedAction.Add(new CompletionAction(activator, nameof(EnemyActivator.Activate)));
        }
    }

    private static void Sounds(SceneObject holder)
    {
        // The alarm and the doors are heard all over the level: flat, and never given up for a distant impact.
        var alarmObject = new SceneObject("AlaramAudio", holder.transform);
        LevelWide(alarmObject);
        var alarm = alarmObject.AddComponent<AlaramAudio>();
        alarm.alaram = SoundLibrary.Alarm;
        alarm.doorSound = SoundLibrary.Door;
        var soundObject = new SceneObject("AudioManager", holder.transform);
        LevelWide(soundObject);
        var sounds = soundObject.AddComponent<AudioManager>();
        sounds.doorSound = SoundLibrary.Door;
        sounds.camDestroy = SoundLibrary.CameraWreck;
    }

    private static void LevelWide(SceneObject holder)
    {
        var source = SoundClasses.Apply(holder.AddComponent<AudioSource>(), SoundClass.Device);
        source.spatialBlend = 0f;
        source.playOnAwake = false;
    }

    /// <summary>Sites and planted bombs are the tracker's task objects; with a pick-up in the level they wait for it.</summary>
    private static void Bombs(SceneObject holder, LevelLayout layout, DeviceContext devices, TaskController tracker)
    {
        var pickUps = layout.bombs.Where(b => b.mode == PlantOrDifuse.PickUp).ToList();
        var tasks = new SceneObject("Bomb tasks", holder.transform);
        if (pickUps.Count > 0) tasks.SetActive(false);
        foreach (var spot in layout.bombs.Where(b => b.mode != PlantOrDifuse.PickUp))
        {
            var bomb = BombDevices.Build(tasks.transform, spot, devices);
            tracker.isBombNeed = true;
            tracker.taskText = spot.task;
            tracker.taskCompleteDiscription = LevelTriggers.TasksDoneLine;
            tracker.taskObjects.Add(bomb.sceneObject);
            bomb.cutscene!.taskAfterComplete.Add(new CompletionAction(tracker, nameof(TaskController.UpdateBombStatus)));
        }
        if (tracker.isBombNeed && tracker.taskAfterComplete.Count == 0)
            tracker.taskAfterComplete.Add(new CompletionAction(devices.controller, nameof(GameStateManager.SetObjectiveInGameplay), LevelTriggers.TasksDoneLine));
        tracker.remainingObjects = tracker.totalObjects = tracker.taskObjects.Count;
        foreach (var spot in pickUps)
        {
            var bomb = BombDevices.Build(holder.transform, spot, devices);
            bomb.cutscene!.taskAfterComplete.Add(new CompletionAction(devices.controller, nameof(GameStateManager.SetTrue), tasks));
            bomb.cutscene.taskAfterComplete.Add(new CompletionAction(devices.controller, nameof(GameStateManager.SetObjectiveInGameplay), spot.task));
        }
    }

    private static List<SceneObject> Reinforcements(LevelLayout layout, IReadOnlyList<SceneObject> enemies)
    {
        var called = new List<SceneObject>();
        for (var i = 0; i < layout.enemies.Count && i < enemies.Count; i++)
            if (layout.enemies[i].waitsForAlarm) called.Add(enemies[i]);
        return called;
    }
}

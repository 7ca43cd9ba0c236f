/*
 * Sets up a mission scene for tests of devices that are operated by holding a button, and steps it
 * at a frame length the test picks. The constructor wires the bomb and hacking panels to the HUD
 * and adds a dialogue box; Bomb then makes a device in the scene, and Operate opens it through the
 * HUD as a player would. After that a test presses with Hold and lets time pass with Frames or
 * Seconds.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Tests.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

/// <summary>
/// A level scene with its HUD, roster and dialogue panel, and the device panels beside the HUD (never under it:
/// the HUD goes during a cut-scene). Builds bomb devices and laptops wired as a level builds them.
/// </summary>
internal sealed class DeviceBench
{
    public readonly MissionFixture mission;
    public readonly BombPlantManager bombPanel;
    public readonly LaptopHackManager hackPanel;
    public readonly DialogueBox dialogueBox;
    public readonly SceneObject hudObject;
    /// <summary>
    /// 2400 samples at 48000 a second make a click of 0.05 seconds.
    /// </summary>
    public readonly AudioClip typing = new("type", new float[2400], 1, 48000);

    /// <summary>
    /// The frame length is a parameter so that the same test can run at different frame rates and
    /// show that timings do not depend on them.
    /// </summary>
    public DeviceBench(float frame = MissionFixture.Frame)
    {
        mission = new MissionFixture().Open();
        Frame = frame;
        hudObject = mission.hud.sceneObject;

        var bombScreen = new SceneObject("BombPanel");
        // Both panels are switched off before their components are added, so nothing runs until
        // the HUD opens them.
        bombScreen.SetActive(false);
        bombPanel = bombScreen.AddComponent<BombPlantManager>();
        bombPanel.bombRadial = new SceneObject("Gauge", bombScreen.transform).AddComponent<Image>();
        bombPanel.planDissuseText = new SceneObject("Caption", bombScreen.transform).AddComponent<Text>();
        mission.hud.bombPlantScreen = bombScreen;
        mission.hud.bombPlantManager = bombPanel;

        var hackScreen = new SceneObject("HackPanel");
        hackScreen.SetActive(false);
        hackPanel = hackScreen.AddComponent<LaptopHackManager>();
        hackPanel.hackRadial = new SceneObject("Gauge", hackScreen.transform).AddComponent<Image>();
        hackPanel.typeSound = hackScreen.AddComponent<AudioSource>();
        hackPanel.typeSound.playOnAwake = false;
        // The same clip fills all three places, so whichever is picked, a test can look for this
        // one clip.
        hackPanel.type = [typing, typing, typing];
        mission.hud.laptopHackManager = hackPanel;

        var boxObject = new SceneObject("DialogueBox");
        dialogueBox = boxObject.AddComponent<DialogueBox>();
        dialogueBox.panel = new SceneObject("Panel", boxObject.transform);
        // One frame lets the new objects start before a test uses them. It is stepped by the
        // fixture, not at this bench's own frame length.
        mission.Frames(1);
    }

    public float Frame { get; }

    public World world => mission.world;

    /// <summary>
    /// Steps the world directly with this bench's frame length, which may differ from the one the
    /// fixture uses.
    /// </summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }

    /// <summary>Steps frames for the given seconds of real time at this bench's frame rate.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// Goes to the static TouchInput, not to this bench's world, and nothing here lets go: a caller
    /// that passes true must end the press with a second call passing false.
    /// </summary>
    public static void Hold(string button, bool held) => TouchInput.SetButton(button, held);

    /// <summary>
    /// Returns a device that is switched on and one frame old. The dialogue is used only with a
    /// cut-scene; without one, the bomb's cutscene field is left unset.
    /// </summary>
    public BombPlant Bomb(PlantOrDifuse mode, string name = "Bomb", Dialogue? dialogue = null, bool withCutScene = true)
    {
        var device = new SceneObject(name) { tag = Vanguard.Game.Platform.GameTags.BombPlant };
        // Off until every field is filled, because the device must not start without its meshes,
        // sounds and lights.
        device.SetActive(false);
        device.transform.Position = new Vector3(0f, 0.5f, 2f);
        var renderer = device.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Box(Vector3.One);
        device.AddComponent<BoxCollider>();
        device.AddComponent<MinimapMarker>();
        var bomb = device.AddComponent<BombPlant>();
        bomb.plantorDiffuse = mode;
        bomb.bombMesh = renderer;
        bomb.plantedMat = new Material("Armed", new Engine.Mathematics.Color(1f, 0f, 0f));
        bomb.diffusedMat = new Material("Safe", new Engine.Mathematics.Color(0f, 1f, 0f));
        bomb.audioSource = device.AddComponent<AudioSource>();
        bomb.audioSource.playOnAwake = false;
        bomb.pickUp = new AudioClip("pickup", new float[4800], 1, 48000);
        bomb.bombPlanted = new AudioClip("planted", new float[4800], 1, 48000);
        bomb.bombDiffused = new AudioClip("defused", new float[4800], 1, 48000);
        bomb.plantedObj = new SceneObject("ArmedLight", device.transform);
        bomb.diffuseObj = new SceneObject("SafeLight", device.transform);
        bomb.diffuseObj.SetActive(false);
        if (withCutScene)
        {
            // A separate object at the top of the scene, not a child of the device, so switching
            // one on or off leaves the other alone. It starts off.
            var scene = new SceneObject(name + " cut-scene");
            scene.SetActive(false);
            var cut = scene.AddComponent<Bomb>();
            cut.gameStateManager = mission.controller;
            cut.dialogue = dialogue;
            cut.playerDoAnim = new SceneObject("Figure", scene.transform);
            cut.playerDoAnim.SetActive(false);
            bomb.cutscene = cut;
        }
        device.SetActive(true);
        mission.Frames(1);
        return bomb;
    }

    /// <summary>Points the HUD at the device, as the look-at check does, and presses the action button.</summary>
    public void Operate(Vanguard.Game.Platform.Player.IActionTarget device)
    {
        // The target has to be set first, since the press acts on whatever the HUD is pointing at.
        mission.hud.SetTarget(device);
        mission.hud.ChoseAction();
    }
}

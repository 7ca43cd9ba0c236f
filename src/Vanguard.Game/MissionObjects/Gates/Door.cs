using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Gates;

/// <summary>
/// A gate-pass door: locked until the code puzzle is solved, then its closed model gives way to the opening one
/// and the gate sounds. It carries the settings of its puzzle.
/// </summary>
public sealed class Door : Behaviour, IDoorDevice
{
    private const float GateSoundDelay = 1.05f;

    public GateOpen? gateOpen;
    public SceneObject? gateClose;
    public AudioSource? audioSource;
    public bool unlocked;

    /// <summary>Candidate codes the puzzle shows.</summary>
    public int optionsToShow { get; set; } = 1;

    /// <summary>Attempts the puzzle allows.</summary>
    public int attempts { get; set; } = 3;

    public bool actionAvailable => !unlocked;

    public void UnlockTheDoor()
    {
        if (unlocked) return;
        unlocked = true;
        PlayerUIManager.instance?.InteractionButton(false);
        // The locked door's own body bars the doorway; once open the way is free.
        var body = GetComponent<Collider>();
        if (body != null) body.enabled = false;
        gateOpen?.sceneObject.SetActive(true);
        gateClose?.SetActive(false);
        Invoke(nameof(PlayGateSound), GateSoundDelay);
    }

    public void PlayGateSound() => audioSource?.Play();
}

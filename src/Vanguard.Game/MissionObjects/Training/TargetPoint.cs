/*
 * Start borrows the level controller's AudioSource; the first collider under a FirstPersonPlayer
 * plays the clip through it and switches this marker off.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>A waypoint marker: reached, it chimes (on the level controller's voice) and is gone.</summary>
public sealed class TargetPoint : Behaviour
{
    public GameStateManager? gameStateManager;
    public AudioClip? clip;

    private AudioSource? audioSource;

    protected override void Start() => audioSource = gameStateManager?.GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<FirstPersonPlayer>() == null) return;
        // Played through the controller's source, since one on this object would be cut off by the
        // deactivation below.
        if (clip != null) audioSource?.PlayOneShot(clip);
        sceneObject.SetActive(false);
    }
}

using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.MissionObjects.Bombs;

/// <summary>
/// A bomb objective the player works with the action button: a site to plant a bomb at, a planted bomb to defuse
/// or a bomb to pick up. Once done it changes its look, sounds, leaves the minimap and the roster, and is never
/// offered again.
/// </summary>
public sealed class BombPlant : Behaviour, IBombDevice
{
    public PlantOrDifuse plantorDiffuse { get; set; }
    public bool isPlantedOrDiffused;
    public Material? plantedMat;
    public Material? diffusedMat;
    public MeshRenderer? bombMesh;
    public AudioClip? pickUp;
    public AudioClip? bombPlanted;
    public AudioClip? bombDiffused;
    public AudioSource? audioSource;
    public SceneObject? plantedObj;
    public SceneObject? diffuseObj;
    public Bomb? cutscene;

    public bool actionAvailable => !isPlantedOrDiffused;

    public SceneObject? playerPlantBomb => IsAlive(cutscene) ? cutscene!.sceneObject : null;

    protected override void OnEnable()
    {
        switch (plantorDiffuse)
        {
            case PlantOrDifuse.Plant:
                plantedObj?.SetActive(false);
                if (bombMesh != null && diffusedMat != null) bombMesh.material = diffusedMat;
                break;
            case PlantOrDifuse.Diffuse:
                plantedObj?.SetActive(true);
                if (bombMesh != null && plantedMat != null) bombMesh.material = plantedMat;
                break;
            case PlantOrDifuse.PickUp:
                plantedObj?.SetActive(false);
                break;
        }
    }

    protected override void Start() => EnemyManager.instance?.AddBomb(sceneObject);

    /// <summary>Finishes the device: its new look and sound, off the minimap, the cut-scene told, the roster told.</summary>
    public void Planted()
    {
        if (isPlantedOrDiffused) return;
        isPlantedOrDiffused = true;
        PlayerUIManager.instance?.InteractionButton(false);
        switch (plantorDiffuse)
        {
            case PlantOrDifuse.Plant:
                audioSource?.PlayOneShot(bombPlanted);
                if (bombMesh != null && plantedMat != null) bombMesh.material = plantedMat;
                plantedObj?.SetActive(true);
                diffuseObj?.SetActive(false);
                break;
            case PlantOrDifuse.PickUp:
                audioSource?.PlayOneShot(pickUp);
                var renderer = GetComponent<MeshRenderer>();
                if (renderer != null) renderer.enabled = false;
                var box = GetComponent<BoxCollider>();
                if (box != null) box.enabled = false;
                break;
            case PlantOrDifuse.Diffuse:
                audioSource?.PlayOneShot(bombDiffused);
                diffuseObj?.SetActive(true);
                plantedObj?.SetActive(false);
                break;
        }
        GetComponent<MinimapMarker>()?.HideItem();
        // Without its cut-scene the device still counts as done, so the level can be finished.
        if (IsAlive(cutscene)) cutscene!.BombIsPlanted();
        else Log.Warning($"Bomb device '{name}' has no cut-scene: it is done without one.");
        EnemyManager.instance?.BombPlantedOrDiffused(sceneObject);
    }
}

using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

public sealed partial class PlayerUIManager
{
    private const float EscapeSeconds = 10f;

    /// <summary>The action button: hands over to the device of the current action.</summary>
    public void ChoseAction()
    {
        switch (_action)
        {
            case Actions.gatePass: GatePass(); break;
            case Actions.door: Door(); break;
            case Actions.bomb: BombPlant(); break;
            case Actions.escapetruck: Escape(); break;
            case Actions.ladder: Ladder(); break;
            case Actions.laptop: Laptop(); break;
        }
    }

    public void GatePass()
    {
        if (numberManager == null || numberManager.activeSelf || door == null) return;
        numberManager.SetActive(true);
        _numberManager?.Init(door.optionsToShow, door.attempts, door);
    }

    public void Door()
    {
        if (gateOpen == null) return;
        // The door swings away from the player: the HUD itself stands nowhere in the level.
        if (gateOpen.IsOpen) gateOpen.Close();
        else gateOpen.Open(gameStateManager?.player?.transform.Position ?? transform.Position);
    }

    public void BombPlant()
    {
        if (bombPlantManager == null || bombPlantManager.sceneObject.activeSelf || bombPlant == null) return;
        bombPlantScreen?.SetActive(true);
        bombPlantManager.Init(bombPlant, bombPlant.plantorDiffuse);
        if (bombPlant.playerPlantBomb != null) bombPlant.playerPlantBomb.SetActive(true);
        else Log.Info("bombPlantManager.bomb.playerPlantBomb is Empty");
    }

    public void Laptop()
    {
        if (laptopHackManager == null || laptopHackManager.sceneObject.activeSelf || laptop == null) return;
        laptopHackManager.laptop = laptop;
        laptop.LaptopEvent();
    }

    public void Ladder() => teleport?.Ladder();

    /// <summary>Boarding the escape vehicle: the escape cut-scene plays and the level is won ten seconds later.</summary>
    public void Escape()
    {
        if (gameStateManager is { HasOutcome: true })
        {
            Log.Info("Escape ignored: the level already has its outcome.");
            return;
        }
        gameStateManager?.HidePlayer();
        var cutScene = SceneObject.FindWithTag(GameTags.CutSceneObj);
        sceneObject.SetActive(false);
        // The red of the last hit belongs to the fight: the player who fades it is switched off here and cannot.
        painFadeObj?.SetActive(false);
        gameStateManager?.player?.SetActive(false);
        if (cutScene == null) Log.Error("No active object tagged CutSceneObj: the escape plays no cut-scene.");
        else
        {
            if (cutScene.transform.childCount > 0) cutScene.transform.GetChild(0).sceneObject.SetActive(true);
            if (cutScene.transform.childCount > 1) cutScene.transform.GetChild(1).sceneObject.SetActive(false);
        }
        gameStateManager?.LevelCompleted(EscapeSeconds);
    }

    /// <summary>Finishes the current bomb device at once, unless its panel is showing.</summary>
    public void Bomb()
    {
        if (bombPlantManager == null || bombPlantManager.sceneObject.activeSelf || bombPlant == null) return;
        bombPlantManager.Init(bombPlant);
        bombPlant.Planted();
    }

    public void BinocolusEnable()
    {
        if (binocolusCam == null) return;
        var playerCamera = gameStateManager?.player?.GetComponentInChildren<IFirstPersonPlayer>(true)?.mainCameraObject;
        var on = !binocolusCam.activeSelf;
        binocolusCam.SetActive(on);
        gameStateManager?.gameplayScreen?.SetActive(!on);
        playerCamera?.SetActive(!on);
    }
}

using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>How the bot works a device once it stands at it: looks, waits for its action, holds or taps the key, types a code.</summary>
internal sealed partial class PlaythroughBot
{
    /// <summary>Looks at the device and works it with the action key.</summary>
    private void Operate(FirstPersonPlayer player, PlayerUIManager hud, BotObjective objective, float dt)
    {
        working += dt;
        var off = hands.TurnTowards(player, objective.aimPoint, dt);
        var offered = player.usableTarget == objective.target || (hud.interactionButtonShown && Offers(hud, objective));
        if (objective.operation == BotOperation.Hold && hands.Held(Key.E))
        {
            // Keep holding while the gauge fills; the device says when it is done.
            if (working > DeviceSeconds) Abandon(objective, player, "the gauge never filled");
            return;
        }
        if (off < 3f && offered)
        {
            hands.Hold(Key.E, objective.operation == BotOperation.Hold || !hands.Held(Key.E));
            return;
        }
        hands.Hold(Key.E, false);
        // Not offered from here: step in a little closer.
        hands.Hold(Key.W, off < 5f && working % 1.5f > 1f);
        if (working > DeviceSeconds) Abandon(objective, player, "never offered its action");
    }

    /// <summary>Whether the action button on screen is this objective's: the HUD's current device of its kind is it.</summary>
    private static bool Offers(PlayerUIManager hud, BotObjective objective) => objective.target.GetComponent<IActionTarget>() switch
    {
        IBombDevice bomb => hud.action == Actions.bomb && hud.bombPlant == bomb,
        ILaptopDevice laptop => hud.action == Actions.laptop && hud.laptop == laptop,
        IDoorDevice door => hud.action == Actions.gatePass && hud.door == door,
        IGateDevice gate => hud.action == Actions.door && hud.gateOpen == gate,
        { } device => hud.action == device.action,
        null => false,
    };

    /// <summary>Types the door's code on the keypad, a key a click.</summary>
    private void TypeCode(NumberManager pad)
    {
        hands.ReleaseAll();
        foreach (var digit in pad.correctAnswer)
        {
            run.ui.Click("Key" + digit);
            frames += 2;
        }
        for (var i = 0; i < 180 && pad.sceneObject.activeInHierarchy; i++) Frame();
    }

    private BotObjective? GateInTheWay(FirstPersonPlayer player)
    {
        var at = player.transform.Position;
        return LevelObjectives.Pending(lowOnAmmo: false)
            .Where(o => o.kind is "gate" or "code gate" && !abandoned.Contains(o.target) && Vector3.Distance(at, o.aimPoint) < 5f)
            .OrderBy(o => Vector3.Distance(at, o.aimPoint)).FirstOrDefault();
    }

    private static float VehicleHalfLength(BotObjective objective)
    {
        var collider = objective.target.GetComponent<Vanguard.Engine.Physics.Collider>();
        if (collider == null) return 2f;
        var size = collider.bounds.size;
        return MathF.Min(size.X, size.Z) / 2f;
    }
}

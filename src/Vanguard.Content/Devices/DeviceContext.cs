using Vanguard.Engine.Animation;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Laptops;

namespace Vanguard.Content.Devices;

/// <summary>What a level's devices are wired to: the level controller, the full-screen fade and the hack panel.</summary>
internal sealed record DeviceContext(GameStateManager controller, Animator? splash, LaptopHackManager? hackPanel);

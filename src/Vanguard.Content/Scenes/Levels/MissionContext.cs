using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>The scene-wide parts a level's content is wired to when the level is built.</summary>
public sealed record MissionContext(GameStateManager controller, GameData gameData, MissionHud hud, ObjectTemplate enemyTemplate);

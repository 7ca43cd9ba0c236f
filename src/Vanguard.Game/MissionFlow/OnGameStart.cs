namespace Vanguard.Game.MissionFlow;

/// <summary>Raised once per level when play begins.</summary>
public delegate void OnGameStart();

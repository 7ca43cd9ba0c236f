namespace Vanguard.Game.MissionFlow;

/// <summary>Raised when the countdown radial has run out.</summary>
public delegate void WaitRadial();

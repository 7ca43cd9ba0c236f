using Vanguard.Engine.Audio;

namespace Vanguard.Game.Platform.Effects;

/// <summary>
/// How hits on one kind of surface look and sound: the pool of its particle burst, the pool of the mark it
/// leaves (0 for none) and the sounds a bullet and a blade make on it.
/// </summary>
public sealed record SurfaceEffect(SurfaceKind kind, int burstPool, int markPool, AudioClip? bulletSound, AudioClip? meleeSound, float volume = 0.6f);

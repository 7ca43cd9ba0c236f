using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Effects;

/// <summary>
/// How hits on one kind of surface look and sound: the object whose emitters burst at a hit (moved to it and turned
/// along the surface normal; the particles stay where they were thrown), the pool of the mark it leaves (0 for none)
/// and the sounds a bullet and a blade make on it.
/// </summary>
public sealed record SurfaceEffect(SurfaceKind kind, SceneObject? burst, int markPool, AudioClip? bulletSound, AudioClip? meleeSound, float volume = 0.6f);

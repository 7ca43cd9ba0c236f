using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Tweening;

/// <summary>
/// The playhead of the tweened motions of an object and its children (a camera's sweep among them): while paused
/// they hold where they stand. An object that is switched on again plays from where it stopped.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    /// <summary>Whether the tweens under it move now.</summary>
    public bool isPlaying { get; private set; } = true;

    protected override void OnEnable() => isPlaying = true;

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;
}

using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Game.MissionObjects;

namespace Vanguard.Game.Platform.Bodies;

/// <summary>
/// A jointed figure posed by two animators, one for the legs and one for the torso, arms and weapon, whose states
/// cross-fade. Whoever drives it sets the parameters of <see cref="BodyParameters"/> and calls <see cref="Pose"/>
/// once a frame, late, after everything that moves the figure has moved.
/// </summary>
public interface IPosedBody
{
    /// <summary>Hips and legs: standing, walking, running, crouching, falling dead.</summary>
    Animator legs { get; }

    /// <summary>Torso, head, arms and weapon: carrying, aiming, firing, reloading, flinching, falling dead.</summary>
    Animator torso { get; }

    /// <summary>Advances both animators by seconds and puts every joint where their blend says.</summary>
    void Pose(float seconds);

    /// <summary>Where a foot stands in the world now (0 left, 1 right).</summary>
    Vector3 FootPosition(int foot);

    /// <summary>Which of the figure's baked whole-body frames (see <see cref="BodyLook.frames"/>) is nearest its last pose.</summary>
    int nearestFrame { get; }

    /// <summary>Raised when a foot comes down in a walking or running stride (0 left, 1 right): a footstep.</summary>
    event Action<int>? FootDown;
}

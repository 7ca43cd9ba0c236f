/*
 * Pairs a controller parameter with a comparison that decides whether a transition may fire.
 * Transitions call Check while they are being built, then Holds against the animator's value
 * arrays at run time, so Holds can leave invalid pairings undetected.
 */
namespace Vanguard.Engine.Animation;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(AnimatorParameter parameter, AnimatorConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    public AnimatorParameter parameter { get; }

    public AnimatorConditionMode mode { get; }

    public float threshold { get; }

    /// <summary>
    /// Only reads the arrays: a set trigger stays set until the transition taken clears it through
    /// ConsumeTriggers.
    /// </summary>
    internal bool Holds(float[] floats, int[] ints)
    {
        // One index serves both arrays; bools and triggers live in ints as 0 or 1.
        var i = parameter.index;
        // Float comparisons are strict, so a value equal to the threshold passes neither way. Int
        // equality drops the threshold's fraction (2.7 matches 2), while Greater and Less keep it
        // (2 > 1.5 holds).
        return parameter.type switch
        {
            AnimatorParameterType.Trigger => ints[i] != 0,
            AnimatorParameterType.Bool => mode == AnimatorConditionMode.If ? ints[i] != 0 : ints[i] == 0,
            AnimatorParameterType.Float => mode == AnimatorConditionMode.Greater ? floats[i] > threshold : floats[i] < threshold,
            _ => mode switch
            {
                AnimatorConditionMode.Greater => ints[i] > threshold,
                AnimatorConditionMode.Less => ints[i] < threshold,
                AnimatorConditionMode.Equals => ints[i] == (int)threshold,
                _ => ints[i] != (int)threshold,
            },
        };
    }

    internal static void Check(AnimatorParameter parameter, AnimatorConditionMode mode)
    {
        // The last arm covers Int, which accepts every mode except the two boolean ones.
        var valid = parameter.type switch
        {
            AnimatorParameterType.Trigger => mode == AnimatorConditionMode.If,
            AnimatorParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
            AnimatorParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            _ => mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot),
        };
        if (!valid)
            throw new ArgumentException($"A {parameter.type} parameter '{parameter.name}' cannot be tested with {mode}.", nameof(mode));
    }
}

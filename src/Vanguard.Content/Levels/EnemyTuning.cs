namespace Vanguard.Content.Levels;

/// <summary>
/// How hard a level's enemies fight: their hit points, the damage and pace of their rifles, how soon they fire after
/// spotting the player and how well they aim. The first level of each story is the soldier a careful new player
/// beats; each level after it is a step harder.
/// </summary>
public sealed record EnemyTuning(float hitPoints, float minDamage, float maxDamage, float reactionTime, float burstInterval, float spreadScale)
{
    /// <summary>
    /// The enemies of a story's first level. Their aim is loose enough that a new player caught in the open ten metres
    /// from one of them, even once it has heard the player's shots and fights back, has about twenty seconds to answer
    /// or reach cover, not eight: on a loaded machine the window may draw ten frames a second, and turning onto a
    /// guard takes a new player far longer than it takes a test.
    /// </summary>
    public static readonly EnemyTuning FirstLevel = new(hitPoints: 100f, minDamage: 5f, maxDamage: 8f, reactionTime: 0.8f, burstInterval: 1.7f, spreadScale: 2.6f);

    /// <summary>The enemies of a level by its place in its story: each level past the first hits harder, reacts faster and aims better.</summary>
    public static EnemyTuning For(int levelIndex)
    {
        var step = Math.Max(0, levelIndex);
        return new EnemyTuning(
            hitPoints: FirstLevel.hitPoints + 8f * step,
            minDamage: FirstLevel.minDamage * (1f + 0.1f * step),
            maxDamage: FirstLevel.maxDamage * (1f + 0.1f * step),
            reactionTime: MathF.Max(0.4f, FirstLevel.reactionTime - 0.06f * step),
            burstInterval: MathF.Max(1f, FirstLevel.burstInterval - 0.1f * step),
            spreadScale: MathF.Max(0.7f, FirstLevel.spreadScale - 0.1f * step));
    }
}

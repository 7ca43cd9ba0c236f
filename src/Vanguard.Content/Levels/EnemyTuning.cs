namespace Vanguard.Content.Levels;

/// <summary>
/// How hard a level's enemies fight: their hit points, the damage and pace of their rifles, how soon they fire after
/// spotting the player and how well they aim. The first level of each story is the soldier a careful new player
/// beats; each level after it is a step harder.
/// </summary>
public sealed record EnemyTuning(float hitPoints, float minDamage, float maxDamage, float reactionTime, float burstInterval, float spreadScale)
{
    /// <summary>The enemies of a story's first level.</summary>
    public static readonly EnemyTuning FirstLevel = new(hitPoints: 100f, minDamage: 6f, maxDamage: 9f, reactionTime: 0.7f, burstInterval: 1.6f, spreadScale: 1f);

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
            spreadScale: MathF.Max(0.7f, 1f - 0.06f * step));
    }
}

namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// The record tree of "GameState.Gd": a <c>CharactersData</c> root holding a generic list of <c>Enemies</c>
/// and a nullable <c>Player</c>, all named in the game's own library.
/// </summary>
public static class CheckpointFormat
{
    /// <summary>The simple name of the library the record types are qualified with.</summary>
    public const string LibrarySimpleName = "Vanguard.Game";

    public const string LibraryName = LibrarySimpleName + ", Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string RootClass = "CharactersData";

    public const string EnemyClass = "Enemies";

    public const string PlayerClass = "Player";

    public const string ListClass = "System.Collections.Generic.List`1[[" + EnemyClass + ", " + LibraryName + "]]";

    /// <summary>The most enemy entries (list capacity) a file may hold.</summary>
    public const int MaxEnemies = 10_000;

    /// <summary>Builds the record tree for <paramref name="data"/>.</summary>
    /// <exception cref="ArgumentException">More than <see cref="MaxEnemies"/> enemies.</exception>
    public static NrbfClass ToRecordTree(CheckpointData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Enemies.Count > MaxEnemies)
        {
            throw new ArgumentException($"A checkpoint holds at most {MaxEnemies} enemies, not {data.Enemies.Count}.", nameof(data));
        }
        var player = data.Player is { } position ? PlayerRecord(position) : (NrbfValue)NrbfNull.Instance;
        return new NrbfClass(RootClass, LibraryName, new[]
        {
            new NrbfMember("enemies", NrbfType.SystemClass(ListClass), EnemyList(data.Enemies)),
            new NrbfMember("player", NrbfType.Class(PlayerClass, LibraryName), player),
        });
    }

    private static NrbfClass EnemyList(List<CheckpointEnemy> enemies)
    {
        // The backing array is as long as the list's capacity, its unused tail null, just as a list grown
        // by appends is stored; the change counter of such a list equals its count.
        var capacity = Math.Clamp(enemies.Capacity, enemies.Count, MaxEnemies);
        var items = new NrbfClass?[capacity];
        for (var i = 0; i < enemies.Count; i++) items[i] = EnemyRecord(enemies[i]);
        return new NrbfClass(ListClass, null, new[]
        {
            new NrbfMember("_items", NrbfType.Class(EnemyClass + "[]", LibraryName), new NrbfClassArray(EnemyClass, LibraryName, items)),
            new NrbfMember("_size", NrbfType.Int32, NrbfPrimitive.Of(enemies.Count)),
            new NrbfMember("_version", NrbfType.Int32, NrbfPrimitive.Of(enemies.Count)),
        });
    }

    private static NrbfClass EnemyRecord(CheckpointEnemy enemy) => new(EnemyClass, LibraryName, new[]
    {
        new NrbfMember("id", NrbfType.Int32, NrbfPrimitive.Of(enemy.Id)),
        new NrbfMember("isAlive", NrbfType.Boolean, NrbfPrimitive.Of(enemy.IsAlive)),
    });

    private static NrbfClass PlayerRecord(CheckpointPlayer player) => new(PlayerClass, LibraryName, new[]
    {
        new NrbfMember("positionX", NrbfType.Single, NrbfPrimitive.Of(player.PositionX)),
        new NrbfMember("positionY", NrbfType.Single, NrbfPrimitive.Of(player.PositionY)),
        new NrbfMember("positionZ", NrbfType.Single, NrbfPrimitive.Of(player.PositionZ)),
    });
}

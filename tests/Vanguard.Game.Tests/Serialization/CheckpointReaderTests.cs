/*
 * Tests CheckpointReader.TryRead from both sides: files the writer made must read back unchanged,
 * and everything else must give false with a reason. Bad input comes in three kinds: well-formed
 * NRBF trees of the wrong shape, built by the helpers at the bottom and written with NrbfWriter;
 * hand-made or patched bytes; and random bytes. The helpers keep declared types and values in
 * agreement, because NrbfWriter would otherwise throw before the reader saw the tree.
 */
using Vanguard.Game.Platform.Serialization;
using static Vanguard.Game.Platform.Serialization.CheckpointFormat;

namespace Vanguard.Game.Tests.Serialization;

public class CheckpointReaderTests
{
    private static readonly byte[] StreamHeader = { 0x00, 0x01, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0, 0, 0, 0, 0, 0, 0 };

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(64, true)]
    public void Written_checkpoint_reads_back_the_same(int enemies, bool withPlayer)
    {
        var data = CheckpointSamples.Enemies(enemies, withPlayer ? new CheckpointPlayer(4f, 0.5f, -9.25f) : null);

        // The reason doubles as the assertion message, so a refused file explains itself.
        Assert.True(CheckpointReader.TryRead(CheckpointSamples.Bytes(data), out var read, out var reason), reason);

        Assert.Equal(data.Enemies, read.Enemies);
        Assert.Equal(data.Player, read.Player);
    }

    [Fact]
    public void Every_truncation_of_a_valid_file_is_refused()
    {
        var bytes = CheckpointSamples.Bytes(CheckpointSamples.Enemies(3, new CheckpointPlayer(1, 2, 3)));

        // The loop stops one byte short of the full file, so the last prefix lacks only the
        // closing MessageEnd byte and must still be refused.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.False(CheckpointReader.TryRead(bytes[..length], out _, out var reason), $"prefix of {length} bytes was accepted");
            Assert.NotEmpty(reason);
        }
    }

    /// <summary>
    /// Each key is a fragment that the reader's reason must contain, so rewording a message in the
    /// reader means changing its row here. The fragment also shows that the tree was refused for
    /// the intended fault and not for another one.
    /// </summary>
    public static TheoryData<string, NrbfClass> WrongTrees => new()
    {
        { "is a Player", Player(1) },
        { "Other.Lib", Root(List(Enemies(2), 2), NrbfNull.Instance, "Other.Lib, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null") },
        { "has members (enemies)", new NrbfClass(RootClass, LibraryName, new[] { EnemiesMember(List(Enemies(1), 1)) }) },
        { "has members (enemies, player, extra)", WithExtraMember() },
        { "enemy list is missing", Root(NrbfNull.Instance, NrbfNull.Instance) },
        { "not a list of Enemies", WrongElementList() },
        { "count 3 does not fit an array of 2", Root(List(Enemies(2), 3), NrbfNull.Instance) },
        { "count -1", Root(List(Enemies(2), -1), NrbfNull.Instance) },
        { "enemy entry 1 is empty", Root(List(new[] { Enemy(1), null, Enemy(3) }, 3), NrbfNull.Instance) },
        { "id is not a 32-bit integer", Root(List(new NrbfClass?[] { EnemyWith(new NrbfMember("id", NrbfType.Single, NrbfPrimitive.Of(1f)), new NrbfMember("isAlive", NrbfType.Boolean, NrbfPrimitive.Of(true))) }, 1), NrbfNull.Instance) },
        { "isAlive is not a boolean", Root(List(new NrbfClass?[] { EnemyWith(new NrbfMember("id", NrbfType.Int32, NrbfPrimitive.Of(1)), new NrbfMember("isAlive", NrbfType.Int32, NrbfPrimitive.Of(1))) }, 1), NrbfNull.Instance) },
        { "the player member is a", Root(List(Enemies(1), 1), Enemy(9), playerType: NrbfType.Object) },
        { "claims 10001 entries, more than 10000", Root(List(new NrbfClass?[MaxEnemies + 1], 0), NrbfNull.Instance) },
    };

    [Theory]
    [MemberData(nameof(WrongTrees))]
    public void Records_that_are_not_the_checkpoint_tree_are_refused_with_the_reason(string expectedReason, NrbfClass tree)
    {
        Assert.False(CheckpointReader.TryRead(NrbfWriter.Write(tree), out var data, out var reason));

        Assert.Null(data);
        Assert.Contains(expectedReason, reason);
    }

    [Fact]
    public void Reasons_quoting_names_from_the_file_stay_short_and_on_one_line()
    {
        // The name is 10 + 5000 = 5010 characters with a line break inside, so quoting it
        // unaltered would fail both checks below.
        var hostileName = "line\nbreak" + new string('x', 5000);
        var tree = new NrbfClass(RootClass, LibraryName, new[] { new NrbfMember(hostileName, NrbfType.Int32, NrbfPrimitive.Of(1)) });

        Assert.False(CheckpointReader.TryRead(NrbfWriter.Write(tree), out _, out var reason));

        Assert.DoesNotContain('\n', reason);
        Assert.InRange(reason.Length, 1, 301);
    }

    [Theory]
    [InlineData("empty", "")]
    [InlineData("header only", "00 01000000 FFFFFFFF 01000000 00000000")]
    [InlineData("a string root", "00 01000000 FFFFFFFF 01000000 00000000 06 01000000 02 6869 0B")]
    [InlineData("an int array claiming 2^31-1 entries", "00 01000000 FFFFFFFF 01000000 00000000 0F 01000000 FFFFFF7F 08 01000000 0B")]
    [InlineData("an int array of negative length", "00 01000000 FFFFFFFF 01000000 00000000 0F 01000000 00000080 08 0B")]
    [InlineData("a string claiming 2^31-1 bytes", "00 01000000 FFFFFFFF 01000000 00000000 06 01000000 FFFFFFFF07 41 0B")]
    [InlineData("not NRBF", "7B 22 65 6E 65 6D 69 65 73 22 3A 5B 5D 7D")]
    public void Hostile_streams_are_refused(string what, string hex)
    {
        // Convert.FromHexString rejects spaces, so the ones that group the bytes in the rows are
        // removed first.
        var bytes = Convert.FromHexString(hex.Replace(" ", string.Empty));

        Assert.False(CheckpointReader.TryRead(bytes, out _, out var reason), what);
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void An_item_array_claiming_2_pow_31_entries_is_refused_before_any_allocation()
    {
        var data = CheckpointSamples.Enemies(0);
        // With no enemies and a capacity of 300, the item array is one run of 300 nulls. A run
        // above 255 is stored with a four-byte count, which leaves room to patch in int.MaxValue.
        data.Enemies.Capacity = 300;
        var bytes = CheckpointSamples.Bytes(data);
        // Rank 1 and length 300 of the item array, then the one run of 300 nulls filling it.
        var length = CheckpointSamples.IndexOf(bytes, new byte[] { 0x01, 0, 0, 0, 0x2C, 0x01, 0, 0 }) + 4;
        // Adding 1 steps over the record type byte 0x0E to reach the count.
        var nullRun = CheckpointSamples.IndexOf(bytes, new byte[] { 0x0E, 0x2C, 0x01, 0, 0 }) + 1;
        // The untouched file must be accepted, so that the refusal below can only come from the
        // two patched numbers.
        Assert.True(CheckpointReader.TryRead(bytes, out _, out _));
        // Length and null run are raised together. Changing just one would make them disagree, and
        // the file could then be refused for the mismatch instead of the size.
        BitConverter.TryWriteBytes(bytes.AsSpan(length), int.MaxValue);
        BitConverter.TryWriteBytes(bytes.AsSpan(nullRun), int.MaxValue);

        Assert.False(CheckpointReader.TryRead(bytes, out _, out var reason));
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void Oversized_input_is_refused_without_decoding()
    {
        // One byte over the limit, behind a valid stream header, so the start of the input gives
        // no other cause for refusal.
        var bytes = new byte[CheckpointReader.MaxFileBytes + 1];
        StreamHeader.CopyTo(bytes, 0);

        Assert.False(CheckpointReader.TryRead(bytes, out _, out var reason));
        // The message ties the refusal to the size check; the zero bytes after the header would be
        // refused anyway if they were decoded.
        Assert.Contains("more than the 1048576 allowed", reason);
    }

    [Fact]
    public void Random_bytes_are_refused()
    {
        var random = new Random(1234);
        for (var i = 0; i < 1000; i++)
        {
            var bytes = new byte[random.Next(0, 400)];
            random.NextBytes(bytes);
            // Every second case that has at least 17 bytes gets a valid header, so that the random
            // part reaches the record decoding instead of failing at the first bytes.
            if (i % 2 == 0 && bytes.Length >= StreamHeader.Length) StreamHeader.CopyTo(bytes, 0);

            Assert.False(CheckpointReader.TryRead(bytes, out _, out var reason), $"random case {i} was accepted");
            Assert.NotEmpty(reason);
        }
    }

    private static NrbfMember EnemiesMember(NrbfValue list) => new("enemies", NrbfType.SystemClass(ListClass), list);

    /// <summary>
    /// The player's declared type can be replaced because NrbfWriter checks values against it: an
    /// enemy under player is only writable when the member is declared as Object.
    /// </summary>
    private static NrbfClass Root(NrbfValue enemies, NrbfValue player, string library = LibraryName, NrbfType? playerType = null) =>
        new(RootClass, library, new[] { EnemiesMember(enemies), new NrbfMember("player", playerType ?? NrbfType.Class(PlayerClass, LibraryName), player) });

    /// <summary>
    /// Copies a correct root with one more member at the end, so the extra member is the only
    /// fault.
    /// </summary>
    private static NrbfClass WithExtraMember()
    {
        var root = Root(List(Enemies(1), 1), NrbfNull.Instance);
        return root with { Members = root.Members.Append(new NrbfMember("extra", NrbfType.Int32, NrbfPrimitive.Of(0))).ToArray() };
    }

    /// <summary>
    /// The size is given apart from the items so that the two can disagree: two items with size 3
    /// is the row where the count does not fit the array.
    /// </summary>
    private static NrbfClass List(NrbfClass?[] items, int size) => new(ListClass, null, new[]
    {
        new NrbfMember("_items", NrbfType.Class(EnemyClass + "[]", LibraryName), new NrbfClassArray(EnemyClass, LibraryName, items)),
        new NrbfMember("_size", NrbfType.Int32, NrbfPrimitive.Of(size)),
        new NrbfMember("_version", NrbfType.Int32, NrbfPrimitive.Of(size)),
    });

    /// <summary>
    /// List name, array type and item are all consistently Player, so the writer accepts the tree
    /// and only the element class is wrong for the reader.
    /// </summary>
    private static NrbfClass WrongElementList()
    {
        var listName = $"System.Collections.Generic.List`1[[{PlayerClass}, {LibraryName}]]";
        var list = new NrbfClass(listName, null, new[]
        {
            new NrbfMember("_items", NrbfType.Class(PlayerClass + "[]", LibraryName), new NrbfClassArray(PlayerClass, LibraryName, new NrbfClass?[] { Player(1) })),
            new NrbfMember("_size", NrbfType.Int32, NrbfPrimitive.Of(1)),
            new NrbfMember("_version", NrbfType.Int32, NrbfPrimitive.Of(1)),
        });
        return new NrbfClass(RootClass, LibraryName, new[]
        {
            new NrbfMember("enemies", NrbfType.SystemClass(listName), list),
            new NrbfMember("player", NrbfType.Class(PlayerClass, LibraryName), NrbfNull.Instance),
        });
    }

    /// <summary>
    /// Ids count from 1, so Enemies(2) holds ids 1 and 2. These are raw records, unlike the
    /// checkpoint data that CheckpointSamples.Enemies returns.
    /// </summary>
    private static NrbfClass?[] Enemies(int count) => Enumerable.Range(1, count).Select(Enemy).ToArray<NrbfClass?>();

    private static NrbfClass Enemy(int id) => EnemyWith(
        new NrbfMember("id", NrbfType.Int32, NrbfPrimitive.Of(id)),
        new NrbfMember("isAlive", NrbfType.Boolean, NrbfPrimitive.Of(true)));

    /// <summary>
    /// Takes the members as given, so a row can swap the type of one and keep the class name right.
    /// </summary>
    private static NrbfClass EnemyWith(params NrbfMember[] members) => new(EnemyClass, LibraryName, members);

    private static NrbfClass Player(float x) => new(PlayerClass, LibraryName, new[]
    {
        new NrbfMember("positionX", NrbfType.Single, NrbfPrimitive.Of(x)),
        new NrbfMember("positionY", NrbfType.Single, NrbfPrimitive.Of(0f)),
        new NrbfMember("positionZ", NrbfType.Single, NrbfPrimitive.Of(0f)),
    });
}

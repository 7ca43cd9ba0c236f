/*
 * Checks saved checkpoint bytes with the .NET NrbfDecoder instead of the game's own reader, so a
 * mistake shared by writer and reader cannot pass unseen. The decoding tests build data with
 * CheckpointSamples, turn it into bytes and compare record types, names, member order and values
 * with literals or with the source data. The cap test stops earlier, at the record tree, because
 * the limit is enforced there.
 */
using System.Formats.Nrbf;
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.Serialization;

public class CheckpointFormatTests
{
    /// <summary>
    /// Record type 0, then four little-endian 32-bit integers: root id 1, header id -1, major
    /// version 1 and minor version 0, so 1 + 4 * 4 = 17 bytes.
    /// </summary>
    private static readonly byte[] StreamHeader = { 0x00, 0x01, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0, 0, 0, 0, 0, 0, 0 };

    [Fact]
    public void Saved_tree_is_a_CharactersData_with_a_list_of_Enemies_and_no_player_to_an_independent_decoder()
    {
        var data = CheckpointSamples.Enemies(5);
        var bytes = CheckpointSamples.Bytes(data);

        Assert.Equal(StreamHeader, bytes[..17]);
        // 0x0B is the MessageEnd record that closes an NRBF stream.
        Assert.Equal(0x0B, bytes[^1]);
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        using var stream = new MemoryStream(bytes);
        var root = NrbfDecoder.DecodeClassRecord(stream);

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("CharactersData", root.TypeName.FullName);
        Assert.Equal(CheckpointFormat.LibraryName, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(new[] { "enemies", "player" }, root.MemberNames);
        Assert.Null(root.GetRawValue("player"));

        var list = root.GetClassRecord("enemies")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, list.RecordType);
        Assert.Equal($"System.Collections.Generic.List`1[[Enemies, {CheckpointFormat.LibraryName}]]", list.TypeName.FullName);
        Assert.Equal(new[] { "_items", "_size", "_version" }, list.MemberNames);
        Assert.Equal(5, list.GetInt32("_size"));
        Assert.Equal(5, list.GetInt32("_version"));

        var items = (SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!;
        Assert.Equal("Enemies[]", items.TypeName.FullName);
        // The array is as long as the list's capacity, not its count. A default List grows to 4
        // and then 8 places, so five enemies would leave three null entries at the end.
        Assert.Equal(data.Enemies.Capacity, items.Length);
        var entries = items.GetArray();
        for (var i = 0; i < 5; i++)
        {
            var enemy = (ClassRecord)entries[i]!;
            Assert.Equal("Enemies", enemy.TypeName.FullName);
            Assert.Equal(new[] { "id", "isAlive" }, enemy.MemberNames);
            Assert.Equal(data.Enemies[i].Id, enemy.GetInt32("id"));
            Assert.Equal(data.Enemies[i].IsAlive, enemy.GetBoolean("isAlive"));
            // Only the first enemy spells out member names and types; the later ones point back to
            // that record's id.
            Assert.Equal(i == 0 ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.ClassWithId, enemy.RecordType);
        }
        Assert.All(entries[5..], Assert.Null);
    }

    [Fact]
    public void A_player_position_is_written_as_a_Player_record()
    {
        var bytes = CheckpointSamples.Bytes(CheckpointSamples.Enemies(0, new CheckpointPlayer(1.5f, -2f, 300f)));
        using var stream = new MemoryStream(bytes);
        var player = NrbfDecoder.DecodeClassRecord(stream).GetClassRecord("player")!;

        Assert.Equal("Player", player.TypeName.FullName);
        Assert.Equal((1.5f, -2f, 300f), (player.GetSingle("positionX"), player.GetSingle("positionY"), player.GetSingle("positionZ")));
    }

    [Fact]
    public void More_enemies_than_the_cap_are_refused()
    {
        Assert.Throws<ArgumentException>(() => CheckpointFormat.ToRecordTree(CheckpointSamples.Enemies(CheckpointFormat.MaxEnemies + 1)));
    }
}

/*
 * Builds the input that the serialization tests share, passing checkpoint data through the record
 * tree and the writer to get bytes, and finds byte patterns in them for patching.
 */
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.Serialization;

internal static class CheckpointSamples
{
    public static CheckpointData Enemies(int count, CheckpointPlayer? player = null)
    {
        var data = new CheckpointData { Player = player };
        // Both flag values occur: of five enemies, indices 1 and 4 are dead.
        for (var i = 0; i < count; i++) data.Enemies.Add(new CheckpointEnemy(100 + i, i % 3 != 1));
        return data;
    }

    public static byte[] Bytes(CheckpointData data) => NrbfWriter.Write(CheckpointFormat.ToRecordTree(data));

    /// <summary>Index of the first occurrence of <paramref name="pattern"/>; fails the test when absent.</summary>
    public static int IndexOf(byte[] bytes, byte[] pattern)
    {
        var index = bytes.AsSpan().IndexOf(pattern);
        Assert.True(index >= 0, "pattern not found in the stream");
        return index;
    }
}

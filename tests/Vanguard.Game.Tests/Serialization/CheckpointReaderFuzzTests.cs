/*
 * Feeds CheckpointReader.TryRead damaged copies of one valid file and holds it to its contract:
 * true with data inside the enemy cap, or false with null data and a reason, but no exception.
 * Mutate makes each copy with one to three random edits. One fixed seed drives the run, so a
 * failure returns at the same case number while the order of random calls is unchanged.
 */
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.Serialization;

public class CheckpointReaderFuzzTests
{
    private const int Cases = 5_000;

    [Fact]
    public void Mutated_files_always_end_in_a_result_or_a_refusal()
    {
        var valid = CheckpointSamples.Bytes(CheckpointSamples.Enemies(6, new CheckpointPlayer(1, 2, 3)));
        var random = new Random(20_240_611);
        var accepted = 0;
        var refused = 0;

        for (var i = 0; i < Cases; i++)
        {
            var mutated = Mutate(valid, random);
            bool ok;
            CheckpointData? data;
            string reason;
            try
            {
                ok = CheckpointReader.TryRead(mutated, out data, out reason);
            }
            catch (Exception error)
            {
                // The input is printed as hex so that the failing case can be replayed alone.
                Assert.Fail($"case {i} threw {error.GetType().Name}: {error.Message}\n{Convert.ToHexString(mutated)}");
                // Definite assignment does not treat Assert.Fail as an exit, so without this
                // return the three variables would count as unassigned below.
                return;
            }
            if (ok)
            {
                accepted++;
                Assert.InRange(data!.Enemies.Count, 0, CheckpointFormat.MaxEnemies);
            }
            else
            {
                refused++;
                Assert.Null(data);
                Assert.NotEmpty(reason);
            }
        }

        // Both outcomes must occur, or the branch checks above would have proved nothing for one
        // of them.
        Assert.True(accepted > 0 && refused > 0, $"{accepted} accepted, {refused} refused");
    }

    private static byte[] Mutate(byte[] source, Random random)
    {
        var bytes = new List<byte>(source);
        var edits = random.Next(1, 4);
        // A cut at index 0 empties the list, and indexing it in a further edit would throw.
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    for (var n = random.Next(1, 9); n > 0; n--) bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
                    break;
                default:
                    // Lengths and counts are 32-bit fields: drop an extreme value anywhere.
                    var extreme = random.Next(4) switch { 0 => int.MaxValue, 1 => int.MinValue, 2 => -1, _ => 0x10000 };
                    var field = BitConverter.GetBytes(extreme);
                    // Near the end only the bytes that fit are overwritten; the length stays the
                    // same.
                    for (var k = 0; k < 4 && at + k < bytes.Count; k++) bytes[at + k] = field[k];
                    break;
            }
        }
        return bytes.ToArray();
    }
}

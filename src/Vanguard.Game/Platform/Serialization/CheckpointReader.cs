/*
 * Turns checkpoint bytes into a CheckpointData, or into false and one printable reason. TryRead
 * checks the size and header, decodes the records, and passes the root to ReadRoot, which walks
 * down through the enemy list, its entries and the optional player. At each level the type and
 * member names are checked before values are read. The helpers report a mismatch by throwing
 * InvalidDataException, which TryRead catches. Class names and the enemy limit come from
 * CheckpointFormat, so a change to the tree written there needs a matching change here.
 */
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// Reads the checkpoint record tree from MS-NRBF bytes. The decoder only parses records and never loads a
/// type named in the file; every record is checked against the expected tree, and anything else is refused
/// with a reason instead of an exception.
/// </summary>
public static class CheckpointReader
{
    /// <summary>Larger files are refused before decoding.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// These names must equal the member names CheckpointFormat writes; their order does not matter
    /// to ExpectMembers.
    /// </summary>
    private static readonly string[] RootMembers = { "enemies", "player" };
    private static readonly string[] ListMembers = { "_items", "_size", "_version" };
    private static readonly string[] EnemyMembers = { "id", "isAlive" };
    private static readonly string[] PlayerMembers = { "positionX", "positionY", "positionZ" };

    /// <summary>Decodes <paramref name="bytes"/>; on failure <paramref name="reason"/> says what was wrong.</summary>
    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out CheckpointData? data, out string reason)
    {
        // A null array throws to the caller: this stands outside the try, whose filter would
        // otherwise turn the ArgumentException into a reason.
        ArgumentNullException.ThrowIfNull(bytes);
        data = null;
        if (bytes.Length > MaxFileBytes)
        {
            reason = $"the file is {bytes.Length} bytes, more than the {MaxFileBytes} allowed";
            return false;
        }
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            reason = "the file does not start with a binary serialization header";
            return false;
        }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
            // Assigned only once the whole tree has passed, so a failure at a late entry still
            // leaves data null and no half-filled list gets out.
            data = ReadRoot(root);
            reason = string.Empty;
            return true;
        }
        catch (Exception error) when (IsDecodeFailure(error))
        {
            // An InvalidDataException message already reads as a reason; other decoding errors get
            // their type name in front.
            reason = Printable(error is InvalidDataException ? error.Message : $"the records cannot be decoded ({error.GetType().Name}: {error.Message})");
            return false;
        }
    }

    /// <summary>
    /// A truncated stream is covered too, since EndOfStreamException is an IOException. Exception
    /// types not listed here pass through TryRead.
    /// </summary>
    private static bool IsDecodeFailure(Exception error) => error is InvalidDataException or SerializationException or NotSupportedException
        or IOException or DecoderFallbackException or ArgumentException or OverflowException or FormatException
        or InvalidOperationException or KeyNotFoundException or InvalidCastException or IndexOutOfRangeException;

    private static CheckpointData ReadRoot(SerializationRecord root)
    {
        var rootClass = root as ClassRecord ?? throw Invalid($"the root record is a {root.RecordType}, not a {CheckpointFormat.RootClass}");
        ExpectOwnClass(rootClass, CheckpointFormat.RootClass, "the root record");
        ExpectMembers(rootClass, RootMembers);
        var data = new CheckpointData();
        var list = rootClass.GetRawValue("enemies") as ClassRecord ?? throw Invalid("the enemy list is missing or not a list");
        ReadEnemyList(list, data.Enemies);
        // A null player is valid and means no saved position; a value that is not a class record
        // is refused.
        data.Player = rootClass.GetRawValue("player") switch
        {
            null => null,
            ClassRecord player => ReadPlayer(player),
            _ => throw Invalid($"the player member is not a {CheckpointFormat.PlayerClass}"),
        };
        return data;
    }

    private static void ReadEnemyList(ClassRecord list, List<CheckpointEnemy> enemies)
    {
        if (!IsEnemyList(list.TypeName)) throw Invalid($"the enemy list is a {list.TypeName.FullName}, not a list of {CheckpointFormat.EnemyClass}");
        ExpectMembers(list, ListMembers);
        var size = ReadInt32(list, "_size", "the enemy list");
        // Only the type is checked; the value is dropped, as nothing here depends on the change
        // counter.
        ReadInt32(list, "_version", "the enemy list");
        if (list.GetRawValue("_items") is not SZArrayRecord<SerializationRecord> items || !IsEnemyArray(items.TypeName))
        {
            throw Invalid($"the enemy list's items are not an array of {CheckpointFormat.EnemyClass}");
        }
        // Checked before GetArray allocates, because a few bytes of null-run records can claim a
        // very long array.
        if (items.Length > CheckpointFormat.MaxEnemies) throw Invalid($"the enemy array claims {items.Length} entries, more than {CheckpointFormat.MaxEnemies}");
        // The array may be longer than the count: size 3 in an array of 4 reads entries 0 to 2,
        // while size 5 is refused.
        if (size < 0 || size > items.Length) throw Invalid($"the enemy count {size} does not fit an array of {items.Length}");
        // Nulls must be allowed because the unused tail of the list's array is stored as nulls;
        // the loop refuses a null within the counted part.
        var entries = items.GetArray(allowNulls: true);
        for (var i = 0; i < size; i++)
        {
            var entry = entries[i] as ClassRecord ?? throw Invalid($"enemy entry {i} is empty or not a record");
            enemies.Add(ReadEnemy(entry, i));
        }
    }

    private static CheckpointEnemy ReadEnemy(ClassRecord entry, int index)
    {
        var what = $"enemy entry {index}";
        ExpectOwnClass(entry, CheckpointFormat.EnemyClass, what);
        ExpectMembers(entry, EnemyMembers);
        var id = ReadInt32(entry, "id", what);
        var isAlive = entry.GetRawValue("isAlive") as bool? ?? throw Invalid($"{what}: isAlive is not a boolean");
        return new CheckpointEnemy(id, isAlive);
    }

    private static CheckpointPlayer ReadPlayer(ClassRecord player)
    {
        ExpectOwnClass(player, CheckpointFormat.PlayerClass, "the player member");
        ExpectMembers(player, PlayerMembers);
        return new CheckpointPlayer(ReadSingle(player, "positionX"), ReadSingle(player, "positionY"), ReadSingle(player, "positionZ"));
    }

    /// <summary>
    /// The cast matches the exact stored type, so a 64-bit integer gives null and is refused, not
    /// converted.
    /// </summary>
    private static int ReadInt32(ClassRecord record, string member, string what) =>
        record.GetRawValue(member) as int? ?? throw Invalid($"{what}: {member} is not a 32-bit integer");

    private static float ReadSingle(ClassRecord record, string member) =>
        record.GetRawValue(member) as float? ?? throw Invalid($"the player member: {member} is not a 32-bit float");

    private static void ExpectOwnClass(ClassRecord record, string className, string what)
    {
        if (!IsOwnType(record.TypeName, className)) throw Invalid($"{what} is a {record.TypeName.AssemblyQualifiedName}, not a {className}");
    }

    /// <summary>
    /// The count rules out extra members and the lookups rule out missing ones: id, isAlive and a
    /// third name fail on the count, id and another name fail on isAlive.
    /// </summary>
    private static void ExpectMembers(ClassRecord record, string[] expected)
    {
        var names = record.MemberNames;
        var matches = names.Count() == expected.Length;
        foreach (var name in expected) matches &= record.HasMember(name);
        if (!matches) throw Invalid($"{record.TypeName.Name} has members ({string.Join(", ", names)}), expected ({string.Join(", ", expected)})");
    }

    /// <summary>
    /// Only the assembly's simple name is compared, so a file naming another library version is
    /// still accepted.
    /// </summary>
    private static bool IsOwnType(TypeName type, string className) =>
        !type.IsArray && !type.IsConstructedGenericType && type.FullName == className
        && type.AssemblyName?.Name == CheckpointFormat.LibrarySimpleName;

    private static bool IsEnemyList(TypeName type) =>
        type.IsConstructedGenericType && type.GetGenericTypeDefinition().FullName == "System.Collections.Generic.List`1"
        && type.GetGenericArguments() is { Length: 1 } arguments && IsOwnType(arguments[0], CheckpointFormat.EnemyClass);

    private static bool IsEnemyArray(TypeName type) => type.IsSZArray && IsOwnType(type.GetElementType(), CheckpointFormat.EnemyClass);

    private static InvalidDataException Invalid(string reason) => new(reason);

    /// <summary>Names in a reason come from the file: keep the log line short and on one line.</summary>
    private static string Printable(string reason)
    {
        const int MaxLength = 300;
        var text = new StringBuilder(Math.Min(reason.Length, MaxLength + 1));
        foreach (var character in reason)
        {
            // A reason of exactly 300 characters stays whole; a longer one becomes 300 and an
            // ellipsis, hence the capacity of 301.
            if (text.Length == MaxLength)
            {
                text.Append('\u2026');
                break;
            }
            text.Append(char.IsControl(character) ? '?' : character);
        }
        return text.ToString();
    }
}

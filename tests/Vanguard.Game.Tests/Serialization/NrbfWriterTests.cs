/*
 * Tests NrbfWriter on invented Sample classes, apart from the checkpoint format, by decoding its
 * output with the .NET NrbfDecoder. A test builds an NrbfClass tree, writes it, passes the bytes
 * through Decode and compares the records with what went in. Beyond plain values, the tests cover
 * what the writer does to keep streams compact: references to shared objects, reused class
 * descriptions, runs of nulls and a library declared once. The last test covers trees that must
 * not be written at all.
 */
using System.Formats.Nrbf;
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.Tests.Serialization;

public class NrbfWriterTests
{
    private const string Library = "Sample.Lib, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The smallest class with a value; depth tells the instances apart after decoding.
    /// </summary>
    private static NrbfClass Child(int depth) => new("Sample.Child", Library, new[]
    {
        new NrbfMember("depth", NrbfType.Int32, NrbfPrimitive.Of(depth)),
    });

    /// <summary>
    /// Checks the header before decoding, and hands out the records by id so that a test can also
    /// inspect those that are no member's value, such as library declarations.
    /// </summary>
    private static SerializationRecord Decode(byte[] bytes, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> map)
    {
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        using var stream = new MemoryStream(bytes);
        return NrbfDecoder.Decode(stream, out map);
    }

    [Fact]
    public void Class_with_every_member_kind_decodes_with_the_same_values()
    {
        // One instance is used under two members, child and again, to show that the writer keeps
        // object identity.
        var shared = Child(1);
        var root = new NrbfClass("Sample.Root", Library, new[]
        {
            new NrbfMember("count", NrbfType.Int32, NrbfPrimitive.Of(-42)),
            new NrbfMember("active", NrbfType.Boolean, NrbfPrimitive.Of(true)),
            new NrbfMember("speed", NrbfType.Single, NrbfPrimitive.Of(2.5f)),
            new NrbfMember("big", NrbfType.PrimitiveOf(NrbfPrimitiveType.Int64), NrbfPrimitive.Of(1L << 40)),
            new NrbfMember("ratio", NrbfType.PrimitiveOf(NrbfPrimitiveType.Double), NrbfPrimitive.Of(0.125)),
            new NrbfMember("title", NrbfType.String, new NrbfString("Ops \u0645\u0647\u0645\u0629")),
            new NrbfMember("missing", NrbfType.String, NrbfNull.Instance),
            new NrbfMember("flags", NrbfType.PrimitiveArrayOf(NrbfPrimitiveType.Boolean), NrbfPrimitiveArray.Of(new[] { true, false, true })),
            new NrbfMember("scores", NrbfType.PrimitiveArrayOf(NrbfPrimitiveType.Int32), NrbfPrimitiveArray.Of(new[] { 3, -1, int.MaxValue })),
            new NrbfMember("weights", NrbfType.PrimitiveArrayOf(NrbfPrimitiveType.Single), NrbfPrimitiveArray.Of(new[] { 0.5f, -7f })),
            new NrbfMember("names", NrbfType.StringArray, new NrbfStringArray(new[] { "a", null, "c" })),
            new NrbfMember("child", NrbfType.Class("Sample.Child", Library), shared),
            new NrbfMember("again", NrbfType.Class("Sample.Child", Library), shared),
            new NrbfMember("other", NrbfType.Object, Child(2)),
            new NrbfMember("none", NrbfType.Class("Sample.Child", Library), NrbfNull.Instance),
        });

        var record = Assert.IsAssignableFrom<ClassRecord>(Decode(NrbfWriter.Write(root), out _));

        Assert.Equal("Sample.Root", record.TypeName.FullName);
        Assert.Equal("Sample.Lib", record.TypeName.AssemblyName?.Name);
        // Members must come back in the order they were declared, since NRBF stores values by
        // position.
        Assert.Equal(new[] { "count", "active", "speed", "big", "ratio", "title", "missing", "flags", "scores", "weights", "names", "child", "again", "other", "none" }, record.MemberNames);
        Assert.Equal(-42, record.GetInt32("count"));
        Assert.True(record.GetBoolean("active"));
        Assert.Equal(2.5f, record.GetSingle("speed"));
        // 1L << 40 needs more than 32 bits; its low 32 bits are all zero, so a value cut to an int
        // would read back as 0.
        Assert.Equal(1L << 40, record.GetInt64("big"));
        Assert.Equal(0.125, record.GetDouble("ratio"));
        // NRBF prefixes strings with their UTF-8 byte length. The four non-ASCII letters take two
        // bytes each, so this string has 8 characters but 12 bytes, and a character count would
        // cut it short.
        Assert.Equal("Ops \u0645\u0647\u0645\u0629", record.GetString("title"));
        Assert.Null(record.GetString("missing"));
        Assert.Equal(new[] { true, false, true }, ((SZArrayRecord<bool>)record.GetArrayRecord("flags")!).GetArray());
        Assert.Equal(new[] { 3, -1, int.MaxValue }, ((SZArrayRecord<int>)record.GetArrayRecord("scores")!).GetArray());
        Assert.Equal(new[] { 0.5f, -7f }, ((SZArrayRecord<float>)record.GetArrayRecord("weights")!).GetArray());
        Assert.Equal(new[] { "a", null, "c" }, ((SZArrayRecord<string?>)record.GetArrayRecord("names")!).GetArray());
        var child = record.GetClassRecord("child")!;
        Assert.Equal(1, child.GetInt32("depth"));
        // Equal ids mean that the second member is a reference to the first record and not a
        // second copy.
        Assert.Equal(child.Id, record.GetClassRecord("again")!.Id);
        var other = record.GetClassRecord("other")!;
        Assert.Equal(2, other.GetInt32("depth"));
        // The class was already described by the first Child, so this one carries only an id and
        // its values, even though its member is declared as Object.
        Assert.Equal(SerializationRecordType.ClassWithId, other.RecordType);
        Assert.Null(record.GetClassRecord("none"));
    }

    /// <summary>
    /// NRBF has different records for a single null, for a run with a one-byte count and for a run
    /// with a four-byte count. The rows cover each form, both sides of the switch at 255 and 256,
    /// and a count above 16 bits.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(70_000)]
    public void Runs_of_null_array_entries_keep_their_positions(int nulls)
    {
        var items = new NrbfClass?[nulls + 2];
        items[0] = Child(7);
        // A real entry after the run shows whether the run was counted exactly: one null too many
        // or too few would move it or break the array length.
        items[^1] = Child(8);
        var root = new NrbfClass("Sample.Holder", Library, new[]
        {
            new NrbfMember("items", NrbfType.Class("Sample.Child[]", Library), new NrbfClassArray("Sample.Child", Library, items)),
        });

        var record = (ClassRecord)Decode(NrbfWriter.Write(root), out _);

        var array = (SZArrayRecord<SerializationRecord>)record.GetArrayRecord("items")!;
        Assert.Equal(nulls + 2, array.Length);
        var entries = array.GetArray();
        Assert.Equal(7, ((ClassRecord)entries[0]!).GetInt32("depth"));
        Assert.Equal(8, ((ClassRecord)entries[^1]!).GetInt32("depth"));
        Assert.All(entries[1..^1], Assert.Null);
    }

    [Fact]
    public void System_classes_need_no_library_and_a_library_is_declared_once()
    {
        // A null library marks a system class, which is written without a library reference.
        var inner = new NrbfClass("System.Version", null, new[]
        {
            new NrbfMember("_Major", NrbfType.Int32, NrbfPrimitive.Of(5)),
        });
        var root = new NrbfClass("Sample.Box", Library, new[]
        {
            new NrbfMember("version", NrbfType.SystemClass(inner.Name), inner),
            new NrbfMember("first", NrbfType.Class("Sample.Child", Library), Child(1)),
            new NrbfMember("second", NrbfType.Class("Sample.Child", Library), Child(2)),
        });

        var record = (ClassRecord)Decode(NrbfWriter.Write(root), out var map);

        var version = record.GetClassRecord("version")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, version.RecordType);
        Assert.Equal(5, version.GetInt32("_Major"));
        Assert.Equal(2, record.GetClassRecord("second")!.GetInt32("depth"));
        // Box and the two Child instances all name the same library, yet the stream may hold only
        // one declaration of it.
        Assert.Single(map.Values, r => r.RecordType == SerializationRecordType.BinaryLibrary);
    }

    [Theory]
    [InlineData("int holding a string")]
    [InlineData("int holding a float")]
    [InlineData("class of another name")]
    [InlineData("array holding another class")]
    public void Values_that_do_not_fit_their_declared_type_are_refused(string fault)
    {
        // The row's text selects the faulty member. The default arm serves the array row, so a new
        // row needs its own arm or it would silently repeat that case.
        var member = fault switch
        {
            "int holding a string" => new NrbfMember("m", NrbfType.Int32, new NrbfString("x")),
            "int holding a float" => new NrbfMember("m", NrbfType.Int32, NrbfPrimitive.Of(1f)),
            "class of another name" => new NrbfMember("m", NrbfType.Class("Sample.Other", Library), Child(1)),
            _ => new NrbfMember("m", NrbfType.Class("Sample.Child[]", Library), new NrbfClassArray("Sample.Child", Library, new NrbfClass?[] { new("Sample.Other", Library, Array.Empty<NrbfMember>()) })),
        };

        // The member is built outside the lambda, so the exception has to come from Write and not
        // from constructing the tree.
        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(new NrbfClass("Sample.Root", Library, new[] { member })));
    }
}

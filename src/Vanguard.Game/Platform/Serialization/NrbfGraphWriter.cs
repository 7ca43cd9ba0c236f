/*
 * Turns a tree of values into a stream of records without recursion. WriteGraph numbers the root
 * and drains a queue; writing a record calls Reference for the objects it holds, which numbers and
 * queues the new ones, so the walk is breadth first and a cycle still ends. Objects, strings and
 * libraries draw their ids from one counter. The ids, shapes and queue belong to one stream, so
 * each graph needs a fresh instance.
 */
using System.Text;

namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// One pass over a record tree. Like the runtime's own binary formatter, an object met inside a member or an
/// array element is written as a reference and its record follows later, in the order first met; a class
/// shape already written is repeated by id alone; a library is declared just before its first use.
/// </summary>
internal sealed class NrbfGraphWriter
{
    private const int RootId = 1;

    private readonly BinaryWriter writer;
    /// <summary>
    /// Keyed by reference because records compare by value: two separate but equal instances must
    /// keep their own ids and records.
    /// </summary>
    private readonly Dictionary<NrbfValue, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<NrbfValue> pending = new();
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a shape key to the id of the first object written with that shape, which later objects
    /// cite instead of repeating the header.
    /// </summary>
    private readonly Dictionary<string, int> classShapes = new(StringComparer.Ordinal);
    private int nextId = RootId;

    public NrbfGraphWriter(Stream output)
    {
        // The strict encoder throws on malformed text, such as a lone surrogate, instead of
        // writing a replacement character. The stream stays open so the caller can read it
        // afterwards.
        writer = new BinaryWriter(output, new UTF8Encoding(false, true), leaveOpen: true);
    }

    public void WriteGraph(NrbfClass root)
    {
        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        // Written before the root has been numbered; it holds true because nextId starts at RootId
        // and Reference(root) is the first to draw an id.
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        Reference(root);
        while (pending.Count > 0)
        {
            var value = pending.Dequeue();
            var id = objectIds[value];
            switch (value)
            {
                case NrbfClass instance: WriteClass(instance, id); break;
                case NrbfClassArray array: WriteClassArray(array, id); break;
                case NrbfPrimitiveArray array: WritePrimitiveArray(array, id); break;
                case NrbfStringArray array: WriteStringArray(array, id); break;
            }
        }
        writer.Write((byte)NrbfRecordType.MessageEnd);
        writer.Flush();
    }

    /// <summary>
    /// The id and the queue entry are made together, so an object gets one record however often it
    /// is referenced, and each reference has a record to point to.
    /// </summary>
    private int Reference(NrbfValue value)
    {
        if (objectIds.TryGetValue(value, out var id)) return id;
        id = nextId++;
        objectIds.Add(value, id);
        pending.Enqueue(value);
        return id;
    }

    private void WriteClass(NrbfClass instance, int id)
    {
        // Checks all members before this record's first byte. Records of objects met earlier are
        // already out by then, so a failure leaves partial output in the stream.
        foreach (var member in instance.Members) NrbfMemberCheck.Validate(instance, member);
        var shape = ShapeKey(instance);
        if (classShapes.TryGetValue(shape, out var metadataId))
        {
            writer.Write((byte)NrbfRecordType.ClassWithId);
            writer.Write(id);
            writer.Write(metadataId);
        }
        else
        {
            WriteClassHeader(instance, id);
            classShapes.Add(shape, id);
        }
        // Values go out without names, so they must follow the member order of the header, whether
        // just written or cited by id.
        foreach (var member in instance.Members) WriteMemberValue(member);
    }

    private void WriteClassHeader(NrbfClass instance, int id)
    {
        var libraryId = instance.LibraryName is null ? 0 : DeclareLibrary(instance.LibraryName);
        // A library declaration is a record of its own and may not fall inside the class record,
        // so it goes out before the header starts. WriteAdditionalInfo then looks the ids up and
        // relies on this loop; Validate has already ruled out a null library name here.
        foreach (var member in instance.Members)
        {
            if (member.Type.Kind == NrbfBinaryType.Class) DeclareLibrary(member.Type.LibraryName!);
        }
        writer.Write((byte)(instance.LibraryName is null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
        writer.Write(id);
        writer.Write(instance.Name);
        writer.Write(instance.Members.Count);
        // Names, kinds and extra information form three runs, not one entry per member. For an
        // Int32 member a and a String member b the stream holds a, b, then kinds 0 and 1, then a
        // single 8 for a, as strings carry no extra information.
        foreach (var member in instance.Members) writer.Write(member.Name);
        foreach (var member in instance.Members) writer.Write((byte)member.Type.Kind);
        foreach (var member in instance.Members) WriteAdditionalInfo(member.Type);
        if (instance.LibraryName is not null) writer.Write(libraryId);
    }

    private void WriteAdditionalInfo(NrbfType type)
    {
        switch (type.Kind)
        {
            case NrbfBinaryType.Primitive:
            case NrbfBinaryType.PrimitiveArray:
                writer.Write((byte)type.Primitive);
                break;
            case NrbfBinaryType.SystemClass:
                writer.Write(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                writer.Write(type.ClassName!);
                writer.Write(libraryIds[type.LibraryName!]);
                break;
        }
    }

    private void WriteMemberValue(NrbfMember member)
    {
        switch (member.Value)
        {
            case NrbfPrimitive primitive: WritePrimitive(primitive.Type, primitive.Value); break;
            case NrbfNull: writer.Write((byte)NrbfRecordType.ObjectNull); break;
            case NrbfString text: WriteString(text.Value); break;
            default: WriteReference(member.Value); break;
        }
    }

    private void WriteReference(NrbfValue value)
    {
        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(Reference(value));
    }

    private void WriteString(string value)
    {
        writer.Write((byte)NrbfRecordType.BinaryObjectString);
        // Each string uses up a fresh id that is not recorded, so the same text held twice is
        // written twice.
        writer.Write(nextId++);
        writer.Write(value);
    }

    private void WriteClassArray(NrbfClassArray array, int id)
    {
        // Runs before the library or the array record is written; null entries pass.
        foreach (var item in array.Items)
        {
            if (item is not null && (item.Name != array.ElementClassName || item.LibraryName != array.LibraryName))
            {
                throw new ArgumentException($"An array of {array.ElementClassName} holds a {item.Name}.");
            }
        }
        var libraryId = array.LibraryName is null ? 0 : DeclareLibrary(array.LibraryName);
        writer.Write((byte)NrbfRecordType.BinaryArray);
        writer.Write(id);
        writer.Write((byte)0);
        writer.Write(1);
        writer.Write(array.Items.Count);
        writer.Write((byte)(array.LibraryName is null ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class));
        writer.Write(array.ElementClassName);
        if (array.LibraryName is not null) writer.Write(libraryId);
        // Consecutive nulls are counted and written as one record before the next item. The items
        // A, null, null, null, B, null give a reference, a run of 3, a reference and a single
        // null, the last from the call after the loop.
        var nulls = 0;
        foreach (var item in array.Items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteReference(item);
        }
        WriteNulls(nulls);
    }

    private void WriteStringArray(NrbfStringArray array, int id)
    {
        writer.Write((byte)NrbfRecordType.ArraySingleString);
        writer.Write(id);
        writer.Write(array.Values.Count);
        var nulls = 0;
        foreach (var value in array.Values)
        {
            if (value is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteString(value);
        }
        WriteNulls(nulls);
    }

    private void WritePrimitiveArray(NrbfPrimitiveArray array, int id)
    {
        writer.Write((byte)NrbfRecordType.ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(array.Values.Length);
        writer.Write((byte)array.ElementType);
        foreach (var value in array.Values) WritePrimitive(array.ElementType, value!);
    }

    private void WriteNulls(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
        }
        else if (count < 256)
        {
            // The count here is 2 to 255 and fits one byte; 256 would wrap to 0, so longer runs
            // take a 32-bit count.
            writer.Write((byte)NrbfRecordType.ObjectNullMultiple256);
            writer.Write((byte)count);
        }
        else
        {
            writer.Write((byte)NrbfRecordType.ObjectNullMultiple);
            writer.Write(count);
        }
    }

    /// <summary>
    /// Writes the bare value with no type tag, since the class header or array record has stated
    /// the type. Unboxing needs the exact type: a boxed int under Int64 throws
    /// InvalidCastException.
    /// </summary>
    private void WritePrimitive(NrbfPrimitiveType type, object value)
    {
        switch (type)
        {
            case NrbfPrimitiveType.Boolean: writer.Write((bool)value); break;
            case NrbfPrimitiveType.Byte: writer.Write((byte)value); break;
            case NrbfPrimitiveType.Int16: writer.Write((short)value); break;
            case NrbfPrimitiveType.Int32: writer.Write((int)value); break;
            case NrbfPrimitiveType.Int64: writer.Write((long)value); break;
            case NrbfPrimitiveType.Single: writer.Write((float)value); break;
            case NrbfPrimitiveType.Double: writer.Write((double)value); break;
            default: throw new ArgumentException($"Primitive type {type} cannot be written.");
        }
    }

    /// <summary>
    /// Writes a record only on the first call for a name, so call it between records, never halfway
    /// through one.
    /// </summary>
    private int DeclareLibrary(string name)
    {
        if (libraryIds.TryGetValue(name, out var id)) return id;
        id = nextId++;
        libraryIds.Add(name, id);
        writer.Write((byte)NrbfRecordType.BinaryLibrary);
        writer.Write(id);
        writer.Write(name);
        return id;
    }

    /// <summary>
    /// Covers the names and declared types of members in order, but not their values, so instances
    /// share a header only if it would read the same. The separators keep adjoining texts apart:
    /// "ab" and "c" do not match "a" and "bc".
    /// </summary>
    private static string ShapeKey(NrbfClass instance)
    {
        var key = new StringBuilder(instance.Name).Append('\u0000').Append(instance.LibraryName);
        foreach (var member in instance.Members)
        {
            key.Append('\u0000').Append(member.Name).Append('\u0001').Append((int)member.Type.Kind)
                .Append('\u0001').Append((int)member.Type.Primitive).Append('\u0001').Append(member.Type.ClassName)
                .Append('\u0001').Append(member.Type.LibraryName);
        }
        return key.ToString();
    }
}

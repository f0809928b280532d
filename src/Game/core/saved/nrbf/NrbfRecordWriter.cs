/*
 * Turns a saved record into bytes that NrbfRecordReader can read back. Write makes a writer over a
 * memory stream, and WriteGraph emits the header and then drains a queue from which WriteRecord,
 * WriteList and WriteItems each write one object. WriteReference gives a newly met child its id
 * and queues it, so the graph goes out breadth first. The id table, the class table and the id
 * counter are shared by these steps and belong to one stream, so an instance serves a single
 * graph. An unsupported type throws, and no partial bytes are returned.
 */
using System.Collections;
using System.Text;

namespace Volleyball.Game.Core;

/// <summary>Writes a saved record's object graph as a binary object stream (MS-NRBF).</summary>
/// <remarks>
/// Laid out as the runtime's own formatter lays it out: the root first, nested records, lists and their item
/// arrays by reference and written after the object that refers to them, strings and enumeration values inline,
/// and each class's member names and types written once, later objects of the class pointing back to them.
/// </remarks>
internal sealed class NrbfRecordWriter
{
    const int RootId = 1;
    const int LibraryId = 2;
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so counted ids start after them and cannot
    /// collide.
    /// </summary>
    const int FirstObjectId = 3;
    const int HeaderId = -1;
    const int MajorVersion = 1;
    const int MinorVersion = 0;

    readonly BinaryWriter output;
    /// <summary>
    /// Compares by reference, not by Equals: two equal records stay two objects, while one record
    /// reached twice keeps one id.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a type to the id of the object that carried its full layout, which later objects of
    /// that type name.
    /// </summary>
    readonly Dictionary<Type, int> classIds = [];
    readonly Queue<object> pending = new();
    int nextId = FirstObjectId;

    NrbfRecordWriter(Stream stream)
    {
        output = new BinaryWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), leaveOpen: true);
    }

    /// <summary>The stream of <paramref name="root"/>; fails with <see cref="NotSupportedException"/> for what is not a saved record.</summary>
    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        var writer = new NrbfRecordWriter(stream);
        writer.WriteGraph(root);
        return stream.ToArray();
    }

    void WriteGraph(object root)
    {
        output.Write(Nrbf.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(HeaderId);
        output.Write(MajorVersion);
        output.Write(MinorVersion);
        output.Write(Nrbf.BinaryLibrary);
        output.Write(LibraryId);
        output.Write(Nrbf.LibraryName);

        ids[root] = RootId;
        pending.Enqueue(root);
        // Writing an object may queue its children, so this runs until nothing new turns up; a
        // cycle ends because a known object is not queued again. For a root whose one member is a
        // list of two distinct records, the ids are root 1, list 3, item array 4, records 5 and 6.
        while (pending.Count > 0)
        {
            var next = pending.Dequeue();
            switch (next)
            {
                case ListItems items:
                    WriteItems(items);
                    break;
                case IList list:
                    WriteList(list);
                    break;
                default:
                    WriteRecord(next);
                    break;
            }
        }
        output.Write(Nrbf.MessageEnd);
        output.Flush();
    }

    void WriteRecord(object record)
    {
        var schema = SchemaOf(record.GetType());
        if (!WriteClassReuse(schema.type, ids[record]))
        {
            output.Write(Nrbf.ClassWithMembersAndTypes);
            WriteClassInfo(ids[record], schema.className, schema.members.Select(m => m.storedName).ToArray());
            // The format keeps the type bytes of the members as one run and their extra details as
            // a second, so the two loops cannot be merged.
            foreach (var m in schema.members)
                output.Write(BinaryTypeOf(m));
            foreach (var m in schema.members)
                WriteAdditionalInfo(m);
            output.Write(LibraryId);
        }
        // Values carry no names, so they must follow the same schema order as the names and types
        // above.
        foreach (var m in schema.members)
            WriteMemberValue(m, m.storage.GetValue(record));
    }

    void WriteMemberValue(SavedMember m, object? value)
    {
        switch (m.kind)
        {
            case SavedMemberKind.Boolean:
                output.Write((bool)value!);
                break;
            case SavedMemberKind.Int32:
                output.Write((int)value!);
                break;
            case SavedMemberKind.Int64:
                output.Write((long)value!);
                break;
            case SavedMemberKind.Single:
                output.Write((float)value!);
                break;
            case SavedMemberKind.String:
                WriteString((string?)value);
                break;
            case SavedMemberKind.Enum:
                WriteEnum(m.valueType!, (int)value!);
                break;
            case SavedMemberKind.Record:
                // The type must match exactly: the class layout names the declared type and the
                // reader builds that type, so a subclass instance would not be read back.
                if (value != null && value.GetType() != m.valueType)
                    throw new NotSupportedException("a " + value.GetType() + " in place of a " + m.valueType);
                WriteReference(value);
                break;
            case SavedMemberKind.List:
                if (value != null && value.GetType() != m.storage.FieldType)
                    throw new NotSupportedException("a " + value.GetType() + " in place of a " + m.storage.FieldType);
                WriteReference(value);
                break;
        }
    }

    // Enumeration values are boxed value types: written inline with a negative id, as the runtime does.
    void WriteEnum(Type type, int value)
    {
        // Both forms below carry the id, so it is taken first: with nextId at 5 the value gets -5
        // and the counter moves to 6.
        var id = -nextId++;
        if (!WriteClassReuse(type, id))
        {
            output.Write(Nrbf.ClassWithMembersAndTypes);
            WriteClassInfo(id, type.FullName!, [Nrbf.EnumValueMember]);
            output.Write(Nrbf.TypePrimitive);
            output.Write(Nrbf.PrimitiveInt32);
            output.Write(LibraryId);
        }
        output.Write(value);
    }

    void WriteList(IList list)
    {
        var listType = list.GetType();
        var item = listType.GetGenericArguments()[0];
        if (!WriteClassReuse(listType, ids[list]))
        {
            output.Write(Nrbf.SystemClassWithMembersAndTypes);
            WriteClassInfo(ids[list], Nrbf.ListClassName(item), [Nrbf.ListItemsMember, Nrbf.ListSizeMember, Nrbf.ListVersionMember]);
            if (item == typeof(string))
            {
                output.Write(Nrbf.TypeStringArray);
                output.Write(Nrbf.TypePrimitive);
                output.Write(Nrbf.TypePrimitive);
            }
            else
            {
                output.Write(Nrbf.TypeClass);
                output.Write(Nrbf.TypePrimitive);
                output.Write(Nrbf.TypePrimitive);
                output.Write(SchemaOf(item).className + "[]");
                output.Write(LibraryId);
            }
            output.Write(Nrbf.PrimitiveInt32);
            output.Write(Nrbf.PrimitiveInt32);
        }
        // The wrapper is new and ids go by reference, so the array gets an id of its own.
        WriteReference(new ListItems(list, item));
        // The array holds Count elements, not the list's capacity, so size and array length agree;
        // the reader refuses a size above the length.
        output.Write(list.Count);
        // The version member; the reader checks that it is present but does not read its value.
        output.Write(0);
    }

    void WriteItems(ListItems items)
    {
        var id = ids[items];
        var count = items.list.Count;
        if (items.itemType == typeof(string))
        {
            output.Write(Nrbf.ArraySingleString);
            output.Write(id);
            output.Write(count);
            foreach (var s in items.list)
                WriteString((string?)s);
            return;
        }
        output.Write(Nrbf.BinaryArray);
        output.Write(id);
        output.Write(Nrbf.ArrayKindSingle);
        output.Write(1);
        output.Write(count);
        output.Write(Nrbf.TypeClass);
        output.Write(SchemaOf(items.itemType).className);
        output.Write(LibraryId);
        foreach (var element in items.list)
        {
            if (element != null && element.GetType() != items.itemType)
                throw new NotSupportedException("a " + element.GetType() + " in a list of " + items.itemType);
            WriteReference(element);
        }
    }

    /// <summary>
    /// Writes the text in place rather than queuing it. The same string instance met again becomes
    /// a reference to the first, while equal text in another instance is written in full under a
    /// new id.
    /// </summary>
    void WriteString(string? value)
    {
        if (value == null)
        {
            output.Write(Nrbf.ObjectNull);
            return;
        }
        if (ids.TryGetValue(value, out var seen))
        {
            output.Write(Nrbf.MemberReference);
            output.Write(seen);
            return;
        }
        var id = nextId++;
        ids[value] = id;
        output.Write(Nrbf.BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    /// <summary>
    /// The reference may go out before its target's record does; queuing the target on first sight
    /// ensures that the record follows before MessageEnd.
    /// </summary>
    void WriteReference(object? target)
    {
        if (target == null)
        {
            output.Write(Nrbf.ObjectNull);
            return;
        }
        if (!ids.TryGetValue(target, out var id))
        {
            id = nextId++;
            ids[target] = id;
            pending.Enqueue(target);
        }
        output.Write(Nrbf.MemberReference);
        output.Write(id);
    }

    /// <summary>Writes a class record that points back to the first one of <paramref name="type"/>, when there was one.</summary>
    bool WriteClassReuse(Type type, int id)
    {
        if (classIds.TryGetValue(type, out var metadataId))
        {
            output.Write(Nrbf.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
            return true;
        }
        // On false the caller must write the full layout under this id, since later objects of the
        // type will point to it.
        classIds[type] = id;
        return false;
    }

    void WriteClassInfo(int id, string name, string[] memberNames)
    {
        output.Write(id);
        output.Write(name);
        output.Write(memberNames.Length);
        foreach (var n in memberNames)
            output.Write(n);
    }

    static byte BinaryTypeOf(SavedMember m) => m.kind switch
    {
        SavedMemberKind.String => Nrbf.TypeString,
        SavedMemberKind.Enum or SavedMemberKind.Record => Nrbf.TypeClass,
        SavedMemberKind.List => Nrbf.TypeSystemClass,
        _ => Nrbf.TypePrimitive,
    };

    void WriteAdditionalInfo(SavedMember m)
    {
        // A string member has no case because its type byte is complete by itself; writing
        // anything for it would shift all that follows.
        switch (m.kind)
        {
            case SavedMemberKind.Boolean:
                output.Write(Nrbf.PrimitiveBoolean);
                break;
            case SavedMemberKind.Int32:
                output.Write(Nrbf.PrimitiveInt32);
                break;
            case SavedMemberKind.Int64:
                output.Write(Nrbf.PrimitiveInt64);
                break;
            case SavedMemberKind.Single:
                output.Write(Nrbf.PrimitiveSingle);
                break;
            case SavedMemberKind.Enum:
            case SavedMemberKind.Record:
                output.Write(m.valueType!.FullName!);
                output.Write(LibraryId);
                break;
            case SavedMemberKind.List:
                // A system class is described by its name alone, with no library id.
                output.Write(Nrbf.ListClassName(m.valueType!));
                break;
        }
    }

    static SavedRecordSchema SchemaOf(Type type) =>
        SavedRecordSchema.For(type) ?? throw new NotSupportedException(type + " is not a saved record");

    /// <summary>Stands for a list's item array, which the stream keeps as an object of its own.</summary>
    sealed class ListItems(IList list, Type itemType)
    {
        public IList list { get; } = list;
        public Type itemType { get; } = itemType;
    }
}

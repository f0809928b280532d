using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace Volleyball.Game.Core;

/// <summary>Builds a saved record from a binary object stream (MS-NRBF).</summary>
/// <remarks>
/// Only the record classes that the requested type reaches through its members are ever made, each checked
/// against the stream's class name and member names; list lengths are bounded before anything is allocated.
/// Anything else in the stream means it cannot be decoded.
/// </remarks>
internal static class NrbfRecordReader
{
    /// <summary>Longest stream accepted, in bytes; saved records are a few kilobytes.</summary>
    public const int MaxStreamBytes = 8 * 1024 * 1024;

    /// <summary>Most elements accepted in one list.</summary>
    public const int MaxListLength = 100_000;

    public static bool TryRead<T>(byte[] bytes, [NotNullWhen(true)] out T? record) where T : class
    {
        record = null;
        if (bytes.Length > MaxStreamBytes || !NrbfDecoder.StartsWithPayloadHeader(bytes))
            return false;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream);
            record = (T)new Builder().Record(root, typeof(T));
            return true;
        }
        catch (Exception)
        {
            // The decoder and the record accessors report every kind of damage by throwing.
            return false;
        }
    }

    /// <summary>One decoding pass: the objects built so far, by the stream's object id, so shared objects stay shared.</summary>
    sealed class Builder
    {
        readonly Dictionary<SerializationRecordId, object> built = [];

        public object Record(SerializationRecord? source, Type type)
        {
            var schema = SavedRecordSchema.For(type) ?? throw Undecodable(type + " is not a saved record");
            if (source is not ClassRecord record || record.TypeName.FullName != schema.className)
                throw Undecodable("expected " + schema.className);
            if (TryBuilt(record, type, out var done))
                return done;
            ExpectMembers(record, schema.members.Select(m => m.storedName));
            var result = Activator.CreateInstance(type)!;
            built[record.Id] = result;
            foreach (var m in schema.members)
                m.storage.SetValue(result, Member(record, m));
            return result;
        }

        object? Member(ClassRecord record, SavedMember m)
        {
            var name = m.storedName;
            return m.kind switch
            {
                SavedMemberKind.Boolean => record.GetBoolean(name),
                SavedMemberKind.Int32 => record.GetInt32(name),
                SavedMemberKind.Int64 => record.GetInt64(name),
                SavedMemberKind.Single => record.GetSingle(name),
                SavedMemberKind.String => record.GetString(name),
                SavedMemberKind.Enum => Enum.ToObject(m.valueType!, EnumValue(record.GetRawValue(name), m.valueType!)),
                SavedMemberKind.Record => record.GetClassRecord(name) is { } nested ? Record(nested, m.valueType!) : null,
                SavedMemberKind.List => record.GetClassRecord(name) is { } list ? List(list, m.valueType!) : null,
                _ => throw Undecodable("member kind " + m.kind),
            };
        }

        // The runtime boxes an enumeration as a class with one member; a bare number is taken too.
        static int EnumValue(object? raw, Type type)
        {
            if (raw is int number)
                return number;
            if (raw is ClassRecord boxed && boxed.TypeName.FullName == type.FullName)
            {
                ExpectMembers(boxed, [Nrbf.EnumValueMember]);
                return boxed.GetInt32(Nrbf.EnumValueMember);
            }
            throw Undecodable("expected a " + type.FullName);
        }

        IList List(ClassRecord record, Type item)
        {
            var listType = typeof(List<>).MakeGenericType(item);
            var name = record.TypeName;
            var itemName = item == typeof(string) ? typeof(string).FullName : SavedRecordSchema.For(item)?.className;
            if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != Nrbf.ListTypeName
                || name.GetGenericArguments() is not [var argument] || argument.FullName != itemName)
                throw Undecodable("expected a list of " + itemName);
            if (TryBuilt(record, listType, out var done))
                return (IList)done;
            ExpectMembers(record, [Nrbf.ListItemsMember, Nrbf.ListSizeMember, Nrbf.ListVersionMember]);
            var size = record.GetInt32(Nrbf.ListSizeMember);
            var items = record.GetArrayRecord(Nrbf.ListItemsMember) ?? throw Undecodable("list without items");
            if (items.Rank != 1 || items.Lengths[0] > MaxListLength || size < 0 || size > items.Lengths[0])
                throw Undecodable("list length out of range");

            var result = (IList)Activator.CreateInstance(listType, size)!;
            built[record.Id] = result;
            if (item == typeof(string))
            {
                var strings = items as SZArrayRecord<string> ?? throw Undecodable("expected a string array");
                foreach (var s in strings.GetArray(allowNulls: true).AsSpan(0, size))
                    result.Add(s);
            }
            else
            {
                var records = items as SZArrayRecord<SerializationRecord> ?? throw Undecodable("expected a record array");
                foreach (var element in records.GetArray(allowNulls: true).AsSpan(0, size))
                    result.Add(element == null ? null : Record(element, item));
            }
            return result;
        }

        bool TryBuilt(SerializationRecord record, Type type, [NotNullWhen(true)] out object? done)
        {
            if (!built.TryGetValue(record.Id, out done))
                return false;
            return done.GetType() == type ? true : throw Undecodable("one object read as two types");
        }

        static void ExpectMembers(ClassRecord record, IEnumerable<string> names)
        {
            if (!record.MemberNames.Order(StringComparer.Ordinal).SequenceEqual(names.Order(StringComparer.Ordinal)))
                throw Undecodable(record.TypeName.FullName + " has other members");
        }

        static InvalidDataException Undecodable(string why) => new(why);
    }
}

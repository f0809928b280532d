using System.Collections.Concurrent;
using System.Reflection;

namespace Volleyball.Game.Core;

/// <summary>The stored layout of a saved record class: its class name and its members in declaration order.</summary>
/// <remarks>
/// Only plain classes of the record namespace with a parameterless constructor, whose members are numbers,
/// bools, strings, record enumerations, records or lists of strings or records, are saved records. Nothing
/// else is ever written or built from a stream.
/// </remarks>
internal sealed class SavedRecordSchema
{
    public const string RecordNamespace = "ProtoModels";

    static readonly ConcurrentDictionary<Type, SavedRecordSchema?> cache = new();

    [ThreadStatic]
    static HashSet<Type>? building;

    SavedRecordSchema(Type type, SavedMember[] members)
    {
        this.type = type;
        this.members = members;
    }

    public Type type { get; }

    /// <summary>The stored class name: namespace, outer classes and the class joined by "+".</summary>
    public string className => type.FullName!;

    public SavedMember[] members { get; }

    /// <summary>The layout of <paramref name="type"/>, or null when it, or a record it holds, is not a saved record.</summary>
    public static SavedRecordSchema? For(Type type)
    {
        if (cache.TryGetValue(type, out var known))
            return known;
        building ??= [];
        if (!building.Add(type))
            return null;
        try
        {
            return cache.GetOrAdd(type, Build(type));
        }
        finally
        {
            building.Remove(type);
        }
    }

    public static bool IsRecordClass(Type type) =>
        type.IsClass && !type.IsAbstract && !type.IsGenericType && type.BaseType == typeof(object)
        && type.Namespace == RecordNamespace && type.GetConstructor(Type.EmptyTypes) != null;

    public static bool IsRecordEnum(Type type) =>
        type.IsEnum && type.Namespace == RecordNamespace && Enum.GetUnderlyingType(type) == typeof(int);

    static SavedRecordSchema? Build(Type type)
    {
        if (!IsRecordClass(type))
            return null;
        // Metadata order is declaration order, auto-property backing fields included.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken);
        var members = new List<SavedMember>();
        foreach (var field in fields)
        {
            var member = Describe(field);
            if (member == null || (member.valueType is { IsClass: true } held && held != typeof(string) && For(held) == null))
                return null;
            members.Add(member);
        }
        return new SavedRecordSchema(type, [.. members]);
    }

    static SavedMember? Describe(FieldInfo storage)
    {
        var t = storage.FieldType;
        if (t == typeof(bool))
            return new(storage, SavedMemberKind.Boolean, null);
        if (t == typeof(int))
            return new(storage, SavedMemberKind.Int32, null);
        if (t == typeof(long))
            return new(storage, SavedMemberKind.Int64, null);
        if (t == typeof(float))
            return new(storage, SavedMemberKind.Single, null);
        if (t == typeof(string))
            return new(storage, SavedMemberKind.String, null);
        if (IsRecordEnum(t))
            return new(storage, SavedMemberKind.Enum, t);
        if (IsRecordClass(t))
            return new(storage, SavedMemberKind.Record, t);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var item = t.GetGenericArguments()[0];
            if (item == typeof(string) || IsRecordClass(item))
                return new(storage, SavedMemberKind.List, item);
        }
        return null;
    }
}

using System.Collections;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Saved;

/// <summary>Builds saved records with every member set, and compares records member by member.</summary>
public static class RecordSamples
{
    /// <summary>How list members are filled.</summary>
    public enum Lists { Absent, Empty, WithItems }

    /// <summary>Every record class of the saved-record namespace.</summary>
    internal static IEnumerable<Type> AllRecordTypes =>
        typeof(ProtoModels.PlayerModel).Assembly.GetTypes()
            .Where(t => SavedRecordSchema.For(t) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);

    /// <summary>A record whose members all differ from their defaults (lists as asked), varied by <paramref name="seed"/>.</summary>
    internal static object Filled(Type type, int seed, Lists lists)
    {
        var schema = SavedRecordSchema.For(type)!;
        var record = Activator.CreateInstance(type)!;
        var n = seed;
        foreach (var m in schema.members)
        {
            n++;
            object? value = m.kind switch
            {
                SavedMemberKind.Boolean => true,
                SavedMemberKind.Int32 => n % 3 == 0 ? -n : n * 1000 + 7,
                SavedMemberKind.Int64 => n % 2 == 0 ? long.MinValue + n : 638_000_000_000_000_000L + n,
                SavedMemberKind.Single => n % 2 == 0 ? -0.1f * n : float.Epsilon * n,
                SavedMemberKind.String => n % 4 == 0 ? "" : "名字 " + n + " ✓",
                SavedMemberKind.Enum => Enum.ToObject(m.valueType!, 1),
                SavedMemberKind.Record => Filled(m.valueType!, n * 10, lists),
                SavedMemberKind.List => ListOf(m.valueType!, n * 10, lists),
                _ => throw new InvalidOperationException(),
            };
            m.storage.SetValue(record, value);
        }
        return record;
    }

    static IList? ListOf(Type item, int seed, Lists lists)
    {
        if (lists == Lists.Absent)
            return null;
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        if (lists == Lists.WithItems)
        {
            // A null element and a repeated string are kept as they are.
            list.Add(item == typeof(string) ? "first" : Filled(item, seed + 1, Lists.Empty));
            list.Add(null);
            list.Add(item == typeof(string) ? "first" : Filled(item, seed + 2, Lists.Absent));
        }
        return list;
    }

    /// <summary>The path of the first member where the two differ, or null when they are equal throughout.</summary>
    internal static string? FirstDifference(object? a, object? b, string path = "")
    {
        if (a == null || b == null)
            return a == null && b == null ? null : path + " (one is null)";
        if (a.GetType() != b.GetType())
            return path + " (types differ)";
        if (a is IList la)
        {
            var lb = (IList)b;
            if (la.Count != lb.Count)
                return path + " (counts differ)";
            for (var i = 0; i < la.Count; i++)
            {
                if (FirstDifference(la[i], lb[i], path + "[" + i + "]") is { } d)
                    return d;
            }
            return null;
        }
        var schema = SavedRecordSchema.For(a.GetType());
        if (schema == null)
            return Equals(a, b) ? null : path + " (" + a + " != " + b + ")";
        foreach (var m in schema.members)
        {
            if (FirstDifference(m.storage.GetValue(a), m.storage.GetValue(b), path + "." + m.storedName) is { } d)
                return d;
        }
        return null;
    }
}

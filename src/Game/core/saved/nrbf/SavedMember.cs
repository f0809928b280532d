using System.Reflection;

namespace Volleyball.Game.Core;

/// <summary>One member of a saved record: its storage field, stored name and kind.</summary>
/// <param name="valueType">The enumeration or record type for those kinds, the element type (string or record) for a list.</param>
internal sealed record SavedMember(FieldInfo storage, SavedMemberKind kind, Type? valueType)
{
    /// <summary>The name the stream carries: the storage field's own name, which for a property is its backing field's.</summary>
    public string storedName => storage.Name;
}

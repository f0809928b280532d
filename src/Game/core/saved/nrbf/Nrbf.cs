namespace Volleyball.Game.Core;

/// <summary>Record, type and primitive codes of the binary object stream, and the names it gives our classes.</summary>
internal static class Nrbf
{
    /// <summary>The library our record classes are stored under; fixed, so saves do not depend on assembly names.</summary>
    public const string LibraryName = "Volleyball.SavedRecords, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string CoreLibraryName = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string ListTypeName = "System.Collections.Generic.List`1";

    /// <summary>The one member of a boxed enumeration value.</summary>
    public const string EnumValueMember = "value__";

    public const string ListItemsMember = "_items";
    public const string ListSizeMember = "_size";
    public const string ListVersionMember = "_version";

    // Record types.
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySingleString = 17;

    // Binary types of members.
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeStringArray = 6;

    // Primitive types.
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveInt64 = 9;
    public const byte PrimitiveSingle = 11;

    public const byte ArrayKindSingle = 0;

    /// <summary>The stored name of <c>List&lt;item&gt;</c>, as the runtime names it.</summary>
    public static string ListClassName(Type item) =>
        ListTypeName + "[[" + QualifiedName(item) + "]]";

    public static string QualifiedName(Type type) =>
        type == typeof(string) ? "System.String, " + CoreLibraryName : type.FullName + ", " + LibraryName;
}

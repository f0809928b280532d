namespace Volleyball.Game.Core;

/// <summary>How a member of a saved record is kept in the binary object stream.</summary>
internal enum SavedMemberKind
{
    Boolean,
    Int32,
    Int64,
    Single,
    String,
    Enum,
    Record,
    List,
}

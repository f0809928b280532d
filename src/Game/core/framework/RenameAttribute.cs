namespace Volleyball.Game.Core;

/// <summary>Display name of a field in the developer tools; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RenameAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

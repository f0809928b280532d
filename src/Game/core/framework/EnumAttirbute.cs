namespace Volleyball.Game.Core;

/// <summary>Display name of an enumeration field in the developer tools; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumAttirbute(string name) : Attribute
{
    public string name { get; } = name;
}

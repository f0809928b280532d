namespace Volleyball.Game.Core;

/// <summary>One text of the localisation table, in every language.</summary>
public sealed class LocalizationDataModel
{
    public string? TextName;

    public string[]? TextLanguage;
}

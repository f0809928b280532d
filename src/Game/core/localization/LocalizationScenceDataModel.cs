namespace Volleyball.Game.Core;

/// <summary>The texts of one scene in the localisation table.</summary>
public sealed class LocalizationScenceDataModel
{
    /// <summary>The scene's name; texts are looked up by the scene's position, not by this.</summary>
    public string? ScenceName;

    public LocalizationDataModel[]? Data;
}

namespace Volleyball.Game.Core;

/// <summary>The localisation table: one entry per scene, addressed by its position.</summary>
public sealed class JsonLocalizationModel
{
    public LocalizationScenceDataModel[]? AllData;
}

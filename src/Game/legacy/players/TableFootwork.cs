namespace Volleyball.Game.Legacy;

/// <summary>Turns a shoe's sprint speed on the beach (metres per second) into a side-step speed at the table (table units per second).</summary>
/// <remarks>The shop's shoes serve both games: at the table the steps are short and quick, about a quarter of a sprint, in units of about 10 cm.</remarks>
public static class TableFootwork
{
    public const float tableUnitsPerMetre = 10f;

    /// <summary>Share of the sprint speed that table footwork reaches.</summary>
    public const float sideStepShareOfSprint = 0.25f;

    public static float Speed(float sprintMetresPerSecond) => sprintMetresPerSecond * tableUnitsPerMetre * sideStepShareOfSprint;
}

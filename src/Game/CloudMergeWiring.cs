/*
 * Assigns PlayerSettings one callback that merges the other records in turn, so the profile code
 * can trigger those merges without naming their owners.
 */
using System.Runtime.CompilerServices;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Game;

/// <summary>Hands the profile the cloud merges of the records that inventory, career and achievements own.</summary>
static class CloudMergeWiring
{
#pragma warning disable CA2255 // The game assembly is the application's own code, loaded once.
    /// <summary>
    /// Runs as the assembly's module is initialised, without a call from startup code. Only the
    /// delegate is stored then; the instances are first touched when it is invoked.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire() => PlayerSettings.mergeOtherRecords = static () =>
    {
        PlayerInventory.instance.owned.ResolvePotentialConflictsWithCloudData();
        CareerBackend.instance.ResolvePotentialConflictsWithCloudData();
        LeagueController.instance.ResolvePotentialConflictsWithCloudData();
        TournamentController.instance.ResolvePotentialConflictsWithCloudData();
        AchivementsController.instance.ResolvePotentialConflictsWithCloudData();
    };
}

using System.Runtime.CompilerServices;

namespace Volleyball.Game.Core;

/// <summary>Lets the cloud-sync choice read the configuration asset, whichever of the two is touched first.</summary>
static class CloudSyncWiring
{
#pragma warning disable CA2255 // The game assembly is the application's own code, loaded once.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire() => TzFileIOCloudSync.useCloudSync = static () => ConfigBase.instance?.useCloudSync == true;
}

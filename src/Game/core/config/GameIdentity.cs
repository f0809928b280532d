using System.Runtime.CompilerServices;
using Volleyball.Engine.Platform;

namespace Volleyball.Game.Core;

/// <summary>The game's name for its data folder and the address of its server on this machine, which the hosts hand to the engine.</summary>
public static class GameIdentity
{
    public const string dataFolderName = "Volleyball";

    public const string localServerUrl = "http://127.0.0.1:5080";

#pragma warning disable CA2255 // The game assembly is the application's own code, loaded once.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire() => HostOptions.fallbackServerUrl = localServerUrl;
}

using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Front of the cloud key-value store; this game has no store behind it, so reads find nothing and nothing conflicts.</summary>
/// <remarks>
/// These are the store operations; the component side (singleton creation, initialisation, the per-frame
/// announcement of new cloud data) is the other part of this class, beside the component singletons.
/// </remarks>
public partial class TzAmazonGameCircle
{
    public static void wsSetBytes(string name, byte[]? bytes, bool markResolved)
    {
        var text = bytes == null || bytes.Length == 0 ? "" : Convert.ToBase64String(bytes);
        wsSetString(name, text, false);
    }

    /// <summary>Off the store's own platform a plain local file stands in for the store; on it, the unbound store keeps nothing.</summary>
    public static void wsSetString(string name, string data, bool markResolved)
    {
        if (Application.platform != Application.Platform.Android)
            TzFileIO.instance.Write(name, data);
    }

    public static string wsGetString(string name) => "";

    public static string wsGetCloudString(string name) => "";

    public static byte[]? wsGetBytes(string name) => getBytes(wsGetString(name));

    public static byte[]? wsGetCloudBytes(string name) => getBytes(wsGetCloudString(name));

    /// <summary>The Base64 decoding of <paramref name="text"/>; nothing for a missing, empty or malformed text.</summary>
    public static byte[]? getBytes(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // No cloud service is bound, so there is nothing to synchronise.
    public static void wsSynchronize()
    {
    }

    public static bool wsIsInConflict(string name) => false;

    public static bool wsIsSet(string name) => false;
}

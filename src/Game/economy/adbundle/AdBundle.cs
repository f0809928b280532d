using System.Collections;
using System.Globalization;
using System.Text;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Platform;
using Volleyball.Game.Core;

namespace Volleyball.Game.Economy;

/// <summary>The cross-promotion bundle: loaded from its data asset, with a poll of the bundle endpoint at most once per poll interval.</summary>
public sealed partial class AdBundle : BehaviourSingleton<AdBundle>
{
    public const string defaultPath = "/inappads/adbundle.php";

    /// <summary>Seconds of game time between poll attempts.</summary>
    public const float pollStepSeconds = 30f;

    /// <summary>The name of the artwork resources: the icon texture and its sprite list.</summary>
    public const string adsResources = "ads";

    /// <summary>The sprite list beside the icon texture, one sprite name a line.</summary>
    public const string adsSpriteList = "ads.txt";

    public bool useFastCache;
    public string? file;
    public Bundle? bundle;
    public bool inRequest;
    public float timeToNextPoll;
    public float minimalTimeBetweenPolls = pollStepSeconds;
    public string adsTextureAtlasFilename = "ads.txt";
    public string adsTextureFilename = "ads.png";
    public string adsResourcesName = adsResources;
    public string adsConfigFilename = "config.bytes";

    /// <summary>The endpoint on the game server.</summary>
    public static string defaultEndpoint => HostOptions.current.serverUrl.TrimEnd('/') + defaultPath;

    public string GetAdBundleName() => ConfigBase.instance?.inAppAdsName ?? "";

    public bool isNetworkAvailable() => TzSupportMenu.instance.isNetworkConnected();

    public Bundle GetBundle()
    {
        Log.Info("Get Bundle");
        if (bundle is not null)
            return bundle;
        var name = GetAdBundleName();
        var config = name.Length > 0 ? AssetStore.Load<InAppAdsConfig>(name) : null;
        Log.Info("Load Bundle From Default " + (config?.name ?? "null") + " name " + name);
        var loaded = new Bundle
        {
            model = config?.toProtoModel() ?? new InAppAdsModel(),
            texture = AssetStore.Load<Texture>(adsResources),
            text = AssetStore.Load<string>(adsSpriteList) ?? "",
        };
        Log.Info("Loaded Bundle Model Exists " + (loaded.model is not null ? "True" : "False"));
        if (loaded.model is not null)
            Log.Info("Bundle size " + (loaded.model.adConfig?.Count ?? 0));
        return bundle = loaded;
    }

    // The bundle is read from its data asset and the remembered poll; there is no separate cache to read.
    public void LoadBundleFromCache()
    {
    }

    /// <summary>Asks the endpoint for a new bundle when the poll interval has passed since the last successful poll, or when forced.</summary>
    public void TryToRefreshBundle(bool force, AdBundleLoadingListener? listener)
    {
        if (!isNetworkAvailable())
        {
            Complete(listener);
            return;
        }
        var now = unixTimestampNow();
        var last = InAppAdLog.instance.lastSuccessfullPollUnixTimestamp();
        var model = GetBundle().model;
        var interval = model?.secondsTillPoll ?? InAppAdsConfig.defaultSecondsBetweenPolls;
        var address = model?.serverURL is { Length: > 0 } url ? url : defaultEndpoint;
        if (now - last < interval && !force)
        {
            Complete(listener);
            return;
        }
        address += "?app=" + WebRequest.Escape(GetAdBundleName()) + "&t=" + unixTimestampOfMyAdBundle().ToString(CultureInfo.InvariantCulture);
        Log.Info("URL " + address);
        if (inRequest)
            Complete(listener);
        else
            StartRoutine(Request(address, listener));
    }

    IEnumerator Request(string address, AdBundleLoadingListener? listener)
    {
        if (inRequest)
        {
            Complete(listener);
            yield break;
        }
        inRequest = true;
        address += "&t=" + unixTimestampOfMyAdBundle().ToString(CultureInfo.InvariantCulture);
        Log.Info("AdURL: " + address);
        var request = WebRequest.Get(address);
        Tell(listener, l => l.OnRequestStarted(request));
        yield return request;
        inRequest = false;
        // 406 is the endpoint's "nothing newer than yours".
        if (request.error is null || request.error.Contains("406", StringComparison.Ordinal))
            InAppAdLog.instance.setLastSuccessfullPollUnixTimestamp(unixTimestampNow());
        if (request.error is null)
            yield break;
        Log.Info("Error " + request.error);
        Complete(listener);
    }

    static void Complete(AdBundleLoadingListener? listener) => Tell(listener, static l => l.OnBundleLoadingComplete());

    static void Tell(AdBundleLoadingListener? listener, Action<AdBundleLoadingListener> call)
    {
        if (listener is null)
            return;
        try
        {
            call(listener);
        }
        catch (Exception e)
        {
            Log.Error("Ad bundle listener failed: " + e);
        }
    }

    protected override void Frame()
    {
        if (timeToNextPoll <= 0f)
        {
            timeToNextPoll = pollStepSeconds;
            TryToRefreshBundle(false, null);
        }
        timeToNextPoll -= Time.delta;
    }

    public int columnsTip => bundle?.model?.columnsTip ?? 0;

    public string getCampaignName() => bundle?.model?.campaignName is { Length: > 0 } c ? c : "camp";

    public static int hoursToSeconds(int hours) => hours * 3600;

    public static int unixTimestampNow() => unixTimestamp(WallClock.now);

    /// <summary>Whole seconds from 1970 to a local time, as the device counts them.</summary>
    public static int unixTimestamp(DateTime time) => (int)(time - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The last write of a downloaded bundle; nothing writes one, so 0.</summary>
    public int unixTimestampOfMyAdBundle()
    {
        var zip = GetAdBundleName() + ".zip";
        return TzFileIO.instance.FileExists(zip) ? unixTimestamp(TzFileIO.instance.LastWriteTimeUTC(zip)) : 0;
    }

    public static string loadText(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>A downloaded atlas image; null when it is not one.</summary>
    public static Texture? loadTexture(Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return PngImage.Decode(bytes.ToArray());
    }

    public static InAppAdsModel? loadModel(Stream stream)
    {
        try
        {
            return ProtoBuf.Serializer.Deserialize<InAppAdsModel>(stream);
        }
        catch (Exception e) when (e is ProtoBuf.ProtoException or IOException or InvalidOperationException or EndOfStreamException)
        {
            return null;
        }
    }
}

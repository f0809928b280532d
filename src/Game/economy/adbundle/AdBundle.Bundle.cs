using ProtoModels;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Economy;

public sealed partial class AdBundle
{
    /// <summary>A loaded bundle: the advert configuration, the icon texture and its sprite list.</summary>
    public sealed class Bundle
    {
        public int lastModifiedUnixTimestamp;
        public Texture? texture;
        public string text = "";
        public InAppAdsModel? model;
    }

    /// <summary>Hears how a poll went; nothing in the game listens.</summary>
    public interface AdBundleLoadingListener
    {
        void OnBundleLoadingComplete();

        void OnRequestStarted(WebRequest request);
    }
}

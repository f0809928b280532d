using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Economy;

/// <summary>Room kept for a banner at the top of a screen; it holds its settings only.</summary>
public sealed class TopAdsAnchor : Component
{
    public Widget? mWidget;
    public Node? mTransform;
    public bool onlyIncludeTopAnchor;
    public bool started;
    public float adHeight = 60f;
    public float screenDimensionFor2x = 800f;
    public float usedAdHeight;
    public bool checkInGameAds;
    public float noAdHeight = 10f;
}

using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Assets;

namespace Volleyball.Game.Presentation;

/// <summary>The authored timelines of the match's presentations: groups of tracks of timed items that act on named interface nodes.</summary>
public sealed class CutsceneTimelines : DataAsset
{
    public const string assetName = "CutsceneTimelines";

    public List<Timeline> timelines = new();

    public static CutsceneTimelines Load() => AssetStore.Load<CutsceneTimelines>(assetName) ?? new CutsceneTimelines();

    public Timeline? Find(string timelineName) => timelines.Find(t => t.name == timelineName);

    /// <summary>One timeline: its length, speed and groups.</summary>
    public sealed class Timeline
    {
        public string name = "";
        public float duration = 30f;
        public float playbackSpeed = 1f;
        public List<Group> groups = new();
    }

    /// <summary>The kinds of track group.</summary>
    public enum GroupKind { Global, Actor, MultiActor }

    /// <summary>One track group: global, or acting on the actors named by path.</summary>
    public sealed class Group
    {
        public GroupKind kind;
        public List<string> actors = new();
        public List<Track> tracks = new();
    }

    /// <summary>One track's items.</summary>
    public sealed class Track
    {
        public List<Item> items = new();
    }

    /// <summary>A value holder as authored: a stored value, or the value current when its action fires.</summary>
    public sealed class FloatHolder
    {
        public bool current;
        public float value;
    }

    /// <summary>A position holder as authored.</summary>
    public sealed class PositionHolder
    {
        public TzVPosition.Position.Type positionType;
        public Vector3 position;
        public string node = "";
    }

    /// <summary>One timed item; <see cref="kind"/> names the item kind and which of the other fields it reads.</summary>
    public sealed class Item
    {
        public string kind = "";
        public float firetime;
        public float duration;

        /// <summary>Path of the node acted on, from the presentation's root.</summary>
        public string target = "";

        /// <summary>Path of a second node: the text source, the position to match, or the start node.</summary>
        public string other = "";

        /// <summary>Path of the end node of a position tween between nodes.</summary>
        public string otherTo = "";

        public List<string> otherObjects = new();
        public Vector3 from = Vector3.One;
        public Vector3 to = Vector3.One;
        public float fromValue;
        public float toValue = 1f;
        public EaseType ease;
        public string text = "";
        public bool duringValue = true;
        public bool afterValue;
        public bool matchX;
        public bool matchY;
        public bool matchZ;
        public FloatHolder? start;
        public FloatHolder? end;
        public PositionHolder? startPosition;
        public PositionHolder? endPosition;
        public AnimationCurve? easeCurve;
    }
}

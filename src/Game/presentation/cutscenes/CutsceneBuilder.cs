/*
 * Turns timeline data into a tree of components that a Cutscene can play. Build creates the root,
 * then walks groups, tracks and items in their authored order, and AddItem picks the component for
 * each item's kind and fills it. Node paths are resolved while building, so a wrong path throws
 * here and not during playback. Nothing is played: the caller gets the finished Cutscene and
 * starts it, and its track groups are gathered when first read.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>Makes a cutscene's nodes from an authored timeline: a node per group, per track and per item, bound to the nodes the items name.</summary>
public static class CutsceneBuilder
{
    /// <summary>Builds the timeline under <paramref name="parent"/>; paths are looked up under <paramref name="scope"/>.</summary>
    /// <exception cref="AssetException">An item of an unknown kind, or a path that names no node.</exception>
    public static Cutscene Build(CutsceneTimelines.Timeline t, Node parent, Node scope)
    {
        var root = WidgetTools.AddNode(parent, "Cutscene" + t.name);
        var cutscene = root.AddComponent<Cutscene>();
        cutscene.duration = t.duration;
        cutscene.playbackSpeed = t.playbackSpeed;
        // The loop index becomes both the node's name suffix and the ordinal, so the authored
        // order is kept in the components.
        for (var g = 0; g < t.groups.Count; g++)
        {
            var data = t.groups[g];
            var groupNode = WidgetTools.AddNode(root, "Group" + g);
            TrackGroup group = data.kind switch
            {
                CutsceneTimelines.GroupKind.Actor => groupNode.AddComponent<ActorTrackGroup>(),
                CutsceneTimelines.GroupKind.MultiActor => groupNode.AddComponent<MultiActorTrackGroup>(),
                _ => groupNode.AddComponent<GlobalTrackGroup>(),
            };
            group.ordinal = g;
            // A single-actor group takes the first path and ignores further ones; with no path its
            // actor stays null. A multi-actor group resolves every path.
            if (group is ActorTrackGroup single)
                single.actor = data.actors.Count > 0 ? Find(scope, data.actors[0], t.name) : null;
            else if (group is MultiActorTrackGroup many)
                foreach (var a in data.actors)
                    many.actors.Add(Find(scope, a, t.name));
            for (var k = 0; k < data.tracks.Count; k++)
            {
                var trackNode = WidgetTools.AddNode(groupNode, "Track" + k);
                // The track type follows the group's kind, because actor items need a track that
                // hands them actors. Whether an item's kind suits its track is not checked here.
                TimelineTrack track = data.kind == CutsceneTimelines.GroupKind.Global ? trackNode.AddComponent<GlobalItemTrack>() : trackNode.AddComponent<ActorItemTrack>();
                track.ordinal = k;
                foreach (var item in data.tracks[k].items)
                    AddItem(trackNode, item, scope, t.name);
            }
        }
        return cutscene;
    }

    /// <summary>
    /// Turns a failed lookup into an error that names the timeline and the path, so the authored
    /// entry can be found.
    /// </summary>
    static Node Find(Node scope, string path, string timeline) =>
        scope.Find(path) ?? throw new AssetException($"data/{CutsceneTimelines.assetName}.json: timeline '{timeline}' names the node '{path}', which does not exist.");

    /// <summary>
    /// Looks up the node first, so a missing node and a node without the wanted component give
    /// different messages. T may be any component class, such as Label or the particle system.
    /// </summary>
    static T Widget<T>(Node scope, string path, string timeline) where T : class =>
        Find(scope, path, timeline).GetComponent<T>() ?? throw new AssetException($"data/{CutsceneTimelines.assetName}.json: timeline '{timeline}': the node '{path}' has no {typeof(T).Name}.");

    /// <summary>
    /// The kind string must equal a class name exactly, as the arms use nameof; renaming one of
    /// these classes changes what the data has to say. A kind without an arm, such as RotateAction,
    /// throws.
    /// </summary>
    static void AddItem(Node track, CutsceneTimelines.Item d, Node scope, string timeline)
    {
        var n = WidgetTools.AddNode(track, d.kind);
        TimelineItem item = d.kind switch
        {
            nameof(TzTweenPosition) => Tween<TzTweenPosition>(n, d, scope, timeline),
            nameof(TzTweenScale) => Tween<TzTweenScale>(n, d, scope, timeline),
            nameof(TzTweenPositionObjects) => TweenObjects(n, d, scope, timeline),
            nameof(TzTweenCount) => Set(n.AddComponent<TzTweenCount>(), c =>
            {
                c.widget = Widget<Label>(scope, d.target, timeline);
                // The cast drops the fraction, so 9.9 counts from 9.
                c.from = (int)d.fromValue;
                c.to = (int)d.toValue;
                c.easeType = d.ease;
            }),
            nameof(TzTweenFill) => Set(n.AddComponent<TzTweenFill>(), c =>
            {
                c.widget = Widget<Sprite>(scope, d.target, timeline);
                c.from = d.fromValue;
                c.to = d.toValue;
                c.easeType = d.ease;
            }),
            nameof(TzTweenScaleFade) => Set(n.AddComponent<TzTweenScaleFade>(), c =>
            {
                c.widget = Widget<Widget>(scope, d.target, timeline);
                // The vectors from and to carry the scales, while fromValue and toValue carry the
                // alphas.
                c.from = d.from;
                c.to = d.to;
                c.fromAlpha = d.fromValue;
                c.toAlpha = d.toValue;
                c.easeType = d.ease;
            }),
            nameof(TzVisibilityAction) => Set(n.AddComponent<TzVisibilityAction>(), c =>
            {
                c.obj = Find(scope, d.target, timeline);
                c.duringValue = d.duringValue;
                c.afterValue = d.afterValue;
                foreach (var o in d.otherObjects)
                    c.otherObjects.Add(Find(scope, o, timeline));
            }),
            nameof(TzActionSetTextEvent) => Set(n.AddComponent<TzActionSetTextEvent>(), c =>
            {
                c.to = Widget<Label>(scope, d.target, timeline);
                c.text = d.text;
            }),
            nameof(TzActionCopyTextEvent) => Set(n.AddComponent<TzActionCopyTextEvent>(), c =>
            {
                c.to = Widget<Label>(scope, d.target, timeline);
                c.from = Widget<Label>(scope, d.other, timeline);
            }),
            nameof(TzActionAddTextEvent) => Set(n.AddComponent<TzActionAddTextEvent>(), c =>
            {
                c.to = Widget<Label>(scope, d.target, timeline);
                c.from = Widget<Label>(scope, d.other, timeline);
            }),
            nameof(TzActionMatchPositionEvent) => Set(n.AddComponent<TzActionMatchPositionEvent>(), c =>
            {
                c.transform = Find(scope, d.target, timeline);
                c.match = Find(scope, d.other, timeline);
                (c.matchx, c.matchy, c.matchz) = (d.matchX, d.matchY, d.matchZ);
            }),
            nameof(TzActionSetUpEvent) => Set(n.AddComponent<TzActionSetUpEvent>(), c =>
            {
                c.widget = Widget<Widget>(scope, d.target, timeline);
                // A set-up has one state, so it reads the "to" side of the item; left out of the
                // data, these are alpha 1 and scale one.
                c.alpha = d.toValue;
                c.scale = d.to;
            }),
            nameof(TzParticlePlayEvent) => Set(n.AddComponent<TzParticlePlayEvent>(), c => c.particle = Widget<Engine.Effects.ParticleSystem>(scope, d.target, timeline)),
            nameof(SetTimeScaleEvent) => Set(n.AddComponent<SetTimeScaleEvent>(), c => c.timeScale = d.toValue),
            nameof(TzActorTweenPosition) => Set(n.AddComponent<TzActorTweenPosition>(), c =>
            {
                c.start = d.from;
                c.end = d.to;
            }),
            nameof(FadeAction) => Set(n.AddComponent<FadeAction>(), c =>
            {
                Holder(c.start, d.start);
                Holder(c.end, d.end);
                Ease(c, d);
            }),
            nameof(MoveFromToAction) => Set(n.AddComponent<MoveFromToAction>(), c =>
            {
                Holder(c.startPosition, d.startPosition, scope, timeline);
                Holder(c.endPosition, d.endPosition, scope, timeline);
                Ease(c, d);
            }),
            nameof(ScaleAction) => Set(n.AddComponent<ScaleAction>(), c =>
            {
                // Scales come from the plain from and to vectors, not from authored holders as in
                // the fade and move actions.
                c.start.storedValue = new TzVScale.Scale { scale = d.from };
                c.end.storedValue = new TzVScale.Scale { scale = d.to };
                Ease(c, d);
            }),
            nameof(SetTextEvent) => Set(n.AddComponent<SetTextEvent>(), c => c.text.storedValue = new TzVString.StringWrapper { stringValue = d.text }),
            _ => throw new AssetException($"data/{CutsceneTimelines.assetName}.json: timeline '{timeline}' has an item of unknown kind '{d.kind}'."),
        };
        // Shared by all kinds, so the arms above leave it out. The authored duration is used for
        // actions and ignored for events.
        item.firetime = d.firetime;
        if (item is TimelineAction action)
            action.duration = d.duration;
    }

    /// <summary>
    /// Lets a switch arm add a component, fill its own typed fields and still be a single
    /// expression.
    /// </summary>
    static T Set<T>(T item, Action<T> fill) where T : TimelineItem
    {
        fill(item);
        return item;
    }

    /// <summary>
    /// Fills what the transform tweens share and returns the concrete type, so TweenObjects can add
    /// its two end nodes.
    /// </summary>
    static T Tween<T>(Node n, CutsceneTimelines.Item d, Node scope, string timeline) where T : TzTweenTransformBase, new()
    {
        var c = n.AddComponent<T>();
        c.trans = Find(scope, d.target, timeline);
        c.from = d.from;
        c.to = d.to;
        c.easeType = d.ease;
        return c;
    }

    static TzTweenPositionObjects TweenObjects(Node n, CutsceneTimelines.Item d, Node scope, string timeline)
    {
        var c = Tween<TzTweenPositionObjects>(n, d, scope, timeline);
        // Both end paths are required: an empty or wrong one is looked up like any other and
        // throws if no node is found.
        c.fromTrans = Find(scope, d.other, timeline);
        c.toTrans = Find(scope, d.otherTo, timeline);
        return c;
    }

    static void Holder(TzVFloat h, CutsceneTimelines.FloatHolder? d)
    {
        // No authored holder leaves the component's own default in place.
        if (d is null)
            return;
        // A current holder takes the widget's alpha captured when the action triggers, so a fade
        // can start from whatever is showing. The stored value is written in both cases.
        h.valueType = d.current ? TzVariable.ValueType.Current : TzVariable.ValueType.Value;
        h.storedValue = d.value;
    }

    static void Holder(TzVPosition h, CutsceneTimelines.PositionHolder? d, Node scope, string timeline)
    {
        if (d is null)
            return;
        h.storedValue = new TzVPosition.Position
        {
            positionType = d.positionType,
            position = d.position,
            transform = d.node.Length > 0 ? Find(scope, d.node, timeline) : null,
        };
    }

    static void Ease(HolderAction a, CutsceneTimelines.Item d)
    {
        // Without a curve useEase stays false and the action runs linearly. The item's ease field
        // is not read for these actions.
        if (d.easeCurve is not { } curve)
            return;
        a.useEase = true;
        a.easeCurve = curve;
    }
}

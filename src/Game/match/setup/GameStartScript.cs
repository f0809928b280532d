/*
 * Builds a match from templates in the scene. Created starts one by itself when showOnAwake is
 * set; otherwise a host such as GameScreen calls Show. Show clears what the last match left,
 * switches the arena, clones the template for the game type, fills in the clone's links and only
 * then wakes it. Copies and nodes made through the Instantiate methods go into
 * instantiatedObjects, which the next Show destroys.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.Match;

/// <summary>The match scene's bootstrap: shows the chosen arena, makes the match for the game type and hands it control.</summary>
public sealed partial class GameStartScript : Component
{
    public Node? gameMatch;
    public Node? tutorialMatch;
    public Node? multiplayerMatch;
    public Node? trainingMatch;
    public MatchUI? ui;
    public float timeScale = 1f;
    public Node? hitTargets;
    public Node? cameraObject;
    public bool showOnAwake = true;
    public List<Arena> arenas = new();
    public readonly List<Node> instantiatedObjects = new();
    public float prevTimeScale;

    /// <summary>The match made by the last <see cref="Show"/>.</summary>
    public VMatch? match { get; private set; }

    /// <summary>Whether the engine draws fog; the renderer reads it.</summary>
    public static bool fogEnabled;

    protected override void Created()
    {
        // A hosted bootstrap leaves the clock alone as well, so the host's time scale stays in
        // force until its own Show call.
        if (!showOnAwake)
            return;
        Time.scale = timeScale;
        Show(VMatch.matchParams);
    }

    public void Show(MatchParams p)
    {
        // Template nodes that are missing or carry no VMatch are skipped.
        foreach (var t in new[] { gameMatch, tutorialMatch, multiplayerMatch, trainingMatch })
            if (t?.GetComponent<VMatch>() is { } m)
            {
                m.gameStart = this;
                m.currentMatchParams = p;
            }
        if (ui?.cameraController is { } cam)
        {
            cam.ClearBehaviour();
            cam.Init(null);
        }
        DestroyInstantiatedObjects();
        // A full collection can stall the game, so it is forced here, between clearing the old
        // match and building the new one, rather than during play.
        GC.Collect();
        ShowArena(p.arena);

        // QuickGame, Career and SplitScreen share gameMatch through the last arm.
        var template = p.gameType switch
        {
            MatchParams.GameType.Training => trainingMatch,
            MatchParams.GameType.Multiplayer => multiplayerMatch,
            MatchParams.GameType.Tutorial => tutorialMatch,
            _ => gameMatch,
        };
        // The three types form one pattern, so the null test covers them all. If gameMatch is null
        // too, template stays null and no match is made.
        if (template is null && p.gameType is MatchParams.GameType.Training or MatchParams.GameType.Multiplayer or MatchParams.GameType.Tutorial)
        {
            Log.Warning($"No match of type {p.gameType} in this scene; playing an ordinary match.");
            template = gameMatch;
        }
        // Goes by the type asked for: a Training request that fell back to the ordinary match is
        // not counted.
        if (p.gameType is MatchParams.GameType.QuickGame or MatchParams.GameType.Career or MatchParams.GameType.SplitScreen)
            MatchServices.countArcadeGame?.Invoke();
        // Activation is held back so that the bootstrap link, the parameters and a drill's targets
        // are in place before SetActive and DoAwake run.
        match = template is null ? null : InstantiateBehaviour<VMatch>(template, activate: false);
        if (match is not null)
        {
            match.gameStart = this;
            match.currentMatchParams = p;
            if (match is VMatchWithGameType drillMatch && hitTargets is not null)
                drillMatch.gameType = InstantiateBehaviour<HitTargetsGameType>(hitTargets, activate: true)!;
            match.node.SetActive(true);
            match.DoAwake();
        }
        Screen.neverSleep = true;
    }

    void ShowArena(int index)
    {
        try
        {
            // Hiding comes first for all arenas, because a node listed in two of them would
            // otherwise be switched off again after the chosen one showed it.
            foreach (var a in arenas)
                foreach (var n in a.objectsToEnable)
                    n.SetActive(false);
            // The index wraps: with three arenas, 4 shows arena 1. The remainder keeps its sign,
            // so -1 throws while -3 gives 0. When it throws, the camera and fog settings below
            // keep their earlier values.
            var arena = arenas[index % arenas.Count];
            foreach (var n in arena.objectsToEnable)
                n.SetActive(true);
            if (cameraObject?.GetComponent<Camera>() is { } camera)
            {
                camera.clearFlags = arena.useSkybox ? Camera.Clear.Sky : Camera.Clear.SolidColor;
                camera.backgroundColor = arena.background;
            }
            fogEnabled = arena.enableFog;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or DivideByZeroException)
        {
            // No arena, or a negative index: every arena stays hidden and the match still starts.
        }
    }

    /// <summary>Copies the template under this bootstrap, remembers it and returns its component of type T.</summary>
    public T? InstantiateBehaviour<T>(Node template, bool activate = true) where T : class
    {
        var copy = Copy(template, activate);
        // Null when the copy has no T; the copy is still remembered and so still cleaned up.
        return copy.GetComponent<T>();
    }

    /// <summary>A copy of the template (or an empty node when there is none) under this bootstrap, remembered for clean-up.</summary>
    public Node InstantiateNode(Node? template, string fallbackName)
    {
        if (template is not null)
            return Copy(template, true);
        var made = new Node(fallbackName);
        made.SetParent(node, false);
        instantiatedObjects.Add(made);
        return made;
    }

    Node Copy(Node template, bool activate)
    {
        var copy = template.Clone(node);
        instantiatedObjects.Add(copy);
        if (activate)
            copy.SetActive(true);
        return copy;
    }

    public void DestroyInstantiatedObjects()
    {
        foreach (var n in instantiatedObjects)
            EngineObject.Destroy(n);
        // Emptied so that a later call does not destroy the same nodes twice.
        instantiatedObjects.Clear();
    }
}

using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Physics;
using Volleyball.Game.Art;
using Volleyball.Game.Development;
using Volleyball.Game.Match;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds the volleyball match scene: camera, overlay, templates, arenas and the bootstrap that starts the match.</summary>
public static class MatchScene
{
    public const string sceneName = "MatchSceneVolleyball";

    /// <summary>Ball radius when the art gives none (metres).</summary>
    const float plainBallRadius = 0.105f;

    /// <summary>
    /// Mass and drag act only once the ball's body stops being kinematic, which is how the template
    /// starts.
    /// </summary>
    const float ballMass = 0.27f;
    const float ballDrag = 0.1f;
    const float ballBounce = 0.6f;
    const float sandBounce = 0.2f;
    const float sandFriction = 0.9f;
    const float netBounce = 0.1f;

    /// <summary>Height of the net's mesh band that a loose ball can hit (metres).</summary>
    const float netBandHeight = 1f;

    public static void Register() => Scenes.Register(sceneName, Build);

    public static void Build(Scene scene)
    {
        SceneInterface.BuildForMatch();
        BuildHost(null, showOnAwake: true);
    }

    /// <summary>
    /// Builds the camera, overlay, court, arenas, templates and bootstrap, under <paramref name="parent"/> when one is given
    /// (a match hosted inside another scene), else at the scene's root.
    /// </summary>
    public static GameStartScript BuildHost(Node? parent, bool showOnAwake)
    {
        // Attaches a top-level node to the host's parent, keeping its local placement, or leaves
        // it at the scene's root when there is none. Every top-level node made here must pass
        // through it, or it would stay outside the hosting node.
        Node Top(Node n)
        {
            if (parent is not null)
                n.SetParent(parent, false);
            return n;
        }

        var cameraNode = Top(new Node("MainCamera") { tag = "MainCamera" });
        var camera = cameraNode.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        var cameraController = cameraNode.AddComponent<CameraController>();
        cameraController.camera = camera;
        cameraNode.position = new Vector3(0f, 6.5f, -17f);
        // LookAt aims from the node's current position, so it has to follow the move. From 6.5 up
        // and 19 back from the target, the camera looks down at about 19 degrees.
        cameraNode.LookAt(new Vector3(0f, 0f, 2f));

        // Each arena of the art carries its own sun.
        if (MatchArt.arenas is null)
        {
            var sun = Top(new Node("Sun"));
            sun.AddComponent<Light>();
            sun.rotation = Rotation.Euler(50f, -30f, 0f);
        }

        var ui = MatchOverlay.Build(cameraController);
        Top(ui.node);
        BuildCourtBodies(Top);

        var bootstrap = Top(new Node("GameStart"));
        var start = bootstrap.AddComponent<GameStartScript>();
        start.showOnAwake = showOnAwake;
        start.ui = ui;
        start.cameraObject = cameraNode;
        // The art's factory fills the Arenas node and its result goes to the bootstrap. Without
        // art no such node is made and the bootstrap's field is left as it was.
        if (MatchArt.arenas is { } arenas)
            start.arenas = arenas(Top(new Node("Arenas")));

        var templates = Top(new Node("Templates"));
        // The holder is switched off before anything is put under it, so the templates are never
        // active in the scene themselves and serve only as sources for the bootstrap and the
        // matches.
        templates.SetActive(false);
        var matchTemplate = new Node("Match");
        matchTemplate.SetParent(templates, false);
        var match = matchTemplate.AddComponent<VMatch>();
        match.ui = ui;
        match.playerTemplateLowPoly = BuildPlayerTemplate(templates);
        match.ballTemplate = BuildBallTemplate(templates);
        start.gameMatch = matchTemplate;
        // The court marks go to a top-level node, not under the inactive templates, where they
        // could not be shown. The overlay must have a child named Interface for this call.
        MatchDrillPieces.Build(ui, ui.node.Find("Interface")!, Top(new Node("CourtMarks")));
        // Variants copy the overlay, athlete and ball from the ordinary match, so its fields must
        // all be set before this point. A shared field added to VMatch also has to be copied in
        // Variant.
        start.trainingMatch = Variant<VMatchWithGameType>(templates, "TrainingMatch", match);
        start.tutorialMatch = Variant<VMatchTutorial>(templates, "TutorialMatch", match);
        start.multiplayerMatch = Variant<Online.VMatchMultiplayer>(templates, "MultiplayerMatch", match);
        var drill = new Node("HitTargets");
        drill.SetParent(templates, false);
        drill.AddComponent<HitTargetsGameType>();
        start.hitTargets = drill;
        return start;
    }

    /// <summary>A match template of another kind sharing the ordinary match's overlay, athlete and ball.</summary>
    static Node Variant<T>(Node templates, string name, VMatch plain) where T : VMatch, new()
    {
        var n = new Node(name);
        n.SetParent(templates, false);
        var m = n.AddComponent<T>();
        m.ui = plain.ui;
        m.playerTemplateLowPoly = plain.playerTemplateLowPoly;
        m.ballTemplate = plain.ballTemplate;
        return n;
    }

    /// <summary>
    /// Takes the art's athlete, or the built-in one when there is none. Existing components are
    /// reused rather than doubled, the wardrobe is fitted only if the root carries an Athlete, and
    /// the marker may be null.
    /// </summary>
    static Node BuildPlayerTemplate(Node templates)
    {
        Node root, hand;
        Node? marker;
        (root, hand, marker) = (MatchArt.athlete ?? MatchAthlete.Make)();
        root.SetParent(templates, false);
        var character = root.GetOrAddComponent<PlayerCharacter>();
        character.rightHand = hand;
        character.marker = marker;
        if (root.GetComponent<Athlete>() is { } athlete)
            WardrobeFitting.Fit(character, athlete);
        marker?.SetActive(false);
        return root;
    }

    /// <summary>The sand and the net that a loose ball bounces on and off.</summary>
    static void BuildCourtBodies(Func<Node, Node> top)
    {
        var sand = top(new Node("Sand"));
        sand.AddComponent<PlaneCollider>().material = new PhysicMaterial("Sand", sandBounce, sandFriction);
        var net = top(new Node("NetBody"));
        // The box is placed by its centre, so half the band is taken off to bring its top edge
        // level with the net's height. Below the band there is no collider, and a loose ball can
        // pass under.
        net.position = new Vector3(0f, VolleyballCourt.netHeight - netBandHeight / 2f, 0f);
        var box = net.AddComponent<BoxCollider>();
        // The extra metre lets the net reach half a metre past the court on each side.
        box.size = new Vector3(VolleyballCourt.width + 1f, netBandHeight, 0.05f);
        box.material = new PhysicMaterial("Net", netBounce, 0.8f);
    }

    static Node BuildBallTemplate(Node templates)
    {
        // The radius comes with the art's ball, or is the plain one for a bare node. It goes to
        // both the ball script and the collider, which must agree for bounces to match the ball's
        // size.
        var (node, radius) = MatchArt.ball?.Invoke() ?? (new Node("Ball"), plainBallRadius);
        node.SetParent(templates, false);
        var ball = node.GetOrAddComponent<VolleyballBall>();
        ball.radius = radius;
        var body = node.GetOrAddComponent<Rigidbody>();
        // The ball starts out moved by code, not by physics: forces and gravity leave it alone
        // until the body is released.
        body.isKinematic = true;
        body.useGravity = false;
        body.mass = ballMass;
        body.drag = ballDrag;
        var sphere = node.GetOrAddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.material = new PhysicMaterial("Ball", ballBounce, 0.5f);
        ball.source = node.GetOrAddComponent<AudioSource>();
        ball.source.playOnAwake = false;
        ball.source.outputAudioMixerGroup = AudioMixer.sfx;
        // Both sounds are set as a pair, hard hit first; without them the ball's own fields stay
        // untouched.
        if (MatchArt.hitSounds?.Invoke() is { } sounds)
            (ball.hardHit, ball.softHit) = sounds;
        return node;
    }
}

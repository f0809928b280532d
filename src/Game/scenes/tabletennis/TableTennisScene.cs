using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Audio;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Physics;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;
using Volleyball.Game.Presentation;

namespace Volleyball.Game.SceneBuilders;

/// <summary>Builds the table-tennis scene: the hall at table scale, the table's colliders, camera, overlay, templates, sounds and the match the setup asks for.</summary>
/// <remarks>One world unit is about 10 cm: the table is 26.9 units long, the players about 17 tall.</remarks>
public static class TableTennisScene
{
    public const string sceneName = MatchController.sceneName;

    /// <summary>Gravity in table units per second squared (9.81 m/s² at about 10 units per metre).</summary>
    public const float gravityUnits = 98.1f;

    /// <summary>The ball: radius (units), the share of its approach speed a bounce keeps, and its mass (kg).</summary>
    public const float ballRadius = 0.2f;
    public const float ballBounce = 0.9f;
    const float ballMass = 0.0027f;

    /// <summary>Thickness of the table top's collider and of the net's (units).</summary>
    const float topThickness = 0.5f;
    const float netThickness = 0.1f;

    /// <summary>How far the net and its posts stand out beyond each side line (units).</summary>
    const float netOverhang = 1.5f;

    const float floorBounce = 0.5f;

    /// <summary>The layer of the table's and the net's colliders, which the ball's tunnelling guard looks at.</summary>
    public const int tableLayer = 8;

    /// <summary>How long the ball's trail is (seconds) and how wide (units).</summary>
    const float trailSeconds = 0.18f, trailWidth = 0.35f;

    const float crowdStartVolume = 0.05f;

    /// <summary>The players' look; the computer opponent changes its kit to its country's colour.</summary>
    static readonly AthleteLook playerLook = new() { figure = 0, skin = 1, hair = HairStyle.Short, hairColour = 2, eyeColour = 4, shirt = new(0.85f, 0.15f, 0.15f), shorts = new(0.12f, 0.14f, 0.3f), number = 7 };

    static readonly Color[] kitColours =
    [
        Color.Hex("1F6FEB"), Color.Hex("E0B000"), Color.Hex("2EA043"), Color.Hex("8957E5"), Color.Hex("F0F0F0"),
        Color.Hex("DB6D28"), Color.Hex("0E7C86"), Color.Hex("222831"), Color.Hex("C93C7A"), Color.Hex("5B8C2A"),
    ];

    /// <summary>Makes the player template; the tests put a lighter stand-in here.</summary>
    public static Func<AthleteLook, Node> makePlayer = static look => TableTennisAthlete.Build(look);

    public static void Register()
    {
        Scenes.Register(sceneName, Build);
        AiPlayer.dressForFlag = DressForFlag;
        HumanPlayer.seeThrough = SeeThrough;
    }

    public static void Build(Scene scene)
    {
        var gravity = new Node("Gravity").AddComponent<SceneGravity>();
        gravity.gravity = new Vector3(0f, -gravityUnits, 0f);
        var hall = TableTennisHall.Build();
        var table = BuildTable(hall);
        BuildOpponentBanner();
        var cameraNode = new Node("MainCamera") { tag = "MainCamera" };
        var camera = cameraNode.AddComponent<Camera>();
        camera.fieldOfView = 46f;
        camera.nearClip = 1f;
        camera.farClip = 1200f;
        cameraNode.AddComponent<AudioListener>();
        var tableCamera = cameraNode.AddComponent<CameraController>();
        tableCamera.camera = camera;
        tableCamera.settings.Add(new CameraSettings
        {
            offsetFromPlayer = new Vector3(0f, 32f, 20f),
            offsetFromServe = new Vector3(0f, 30f, 22f),
            lookAtOffset = new Vector3(0f, 0f, 0f),
        });
        cameraNode.position = new Vector3(0f, 30f, -52f);
        cameraNode.LookAt(new Vector3(0f, table.tabletopy, 0f));

        var ui = TableTennisOverlayBuilder.Build(tableCamera, out var winDialog);
        var templates = new Node("Templates");
        templates.SetActive(false);
        var ballTemplate = BuildBallTemplate(templates);
        var playerTemplate = makePlayer(playerLook);
        playerTemplate.SetParent(templates, false);

        var sound = new Node("MatchAudio");
        var ambience = sound.AddComponent<AudioSource>();
        ambience.playOnAwake = false;
        ambience.outputAudioMixerGroup = AudioMixer.sfx;
        var crowd = new Node("Crowd").AddComponent<AudioSource>();
        crowd.node.SetParent(sound, false);
        crowd.outputAudioMixerGroup = AudioMixer.sfx;
        crowd.clip = TableTennisSounds.crowd;
        crowd.loop = true;
        crowd.volume = crowdStartVolume;

        var matchNode = new Node("Match");
        var match = InitParameters.gameMode switch
        {
            MatchController.GameMode.Tutorial => AddTutorial(matchNode, ui),
            MatchController.GameMode.Multiplayer => matchNode.AddComponent<MultiplayerMatchController>(),
            _ => matchNode.AddComponent<GameMatchController>(),
        };
        match.table = table;
        match.ballTemplate = ballTemplate;
        match.characterTemplate = playerTemplate;
        match.cameraController = tableCamera;
        match.ui = ui;
        match.winDialog = winDialog;
        match.ambience = ambience;
        match.crowd = crowd;
        match.racketHit = TableTennisSounds.racket;
        match.cheerGood = TableTennisSounds.cheerGood;
        match.cheerBad = TableTennisSounds.cheerBad;
        match.excitement = TableTennisSounds.excitement;
    }

    static MatchController.MatchParameters InitParameters => MatchController.InitParameters;

    /// <summary>The opponent's flag hangs on the far wall, behind the opponent, in the camera's view.</summary>
    static readonly Vector3 bannerAt = new(0f, 24f, 117f);
    static readonly Vector2 bannerSize = new(36f, 27f);

    static void BuildOpponentBanner()
    {
        var banner = new Node("OpponentFlag") { position = bannerAt };
        var renderer = banner.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Quad(bannerSize);
        renderer.sharedMaterial = new Material(ShaderKind.Unlit, Color.white) { name = "OpponentFlag" };
        renderer.castShadows = false;
        banner.AddComponent<Flag>();
    }

    /// <summary>The tutorial, with its timing feedback under the score boards.</summary>
    static MatchController AddTutorial(Node matchNode, MatchUI ui)
    {
        var tutorial = matchNode.AddComponent<TutorialMatchController>();
        tutorial.testLabel = TableTennisOverlayBuilder.FeedbackLabel(ui);
        return tutorial;
    }

    /// <summary>The table's component and the colliders the ball meets: the top, the net and the floor.</summary>
    internal static Table BuildTable(Node? hall)
    {
        var node = new Node("Table");
        var table = node.AddComponent<Table>();
        var top = new Node("TableTop") { tag = Ball.tableTag, layer = tableLayer };
        top.SetParent(node, false);
        top.localPosition = new Vector3(0f, table.tabletopy - topThickness / 2f, 0f);
        var topBox = top.AddComponent<BoxCollider>();
        topBox.size = new Vector3(table.width, topThickness, table.length);
        topBox.material = new PhysicMaterial("TableTop", ballBounce, 0f);
        var net = new Node("Net") { tag = Ball.netTag, layer = tableLayer };
        net.SetParent(node, false);
        net.localPosition = new Vector3(0f, table.tabletopy + table.netHeight / 2f, 0f);
        var netBox = net.AddComponent<BoxCollider>();
        netBox.size = new Vector3(table.width + 2f * netOverhang, table.netHeight, netThickness);
        netBox.material = new PhysicMaterial("Net", 0.2f, 0.5f);
        table.tableTop = hall?.FindDeep("TableTennisTable");
        table.net = net;
        var floor = new Node("Floor") { tag = "Floor" };
        floor.AddComponent<PlaneCollider>().material = new PhysicMaterial("Floor", floorBounce, 0.4f);
        return table;
    }

    internal static Node BuildBallTemplate(Node templates)
    {
        var node = new Node("Ball");
        node.SetParent(templates, false);
        var look = BallBuilder.TableTennisBall(node, orange: false);
        look.localScale *= ballRadius / BallBuilder.tableTennisRadius;
        foreach (var r in look.GetComponentsInChildren<Renderer>(true))
            r.castShadows = true;
        var body = node.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.mass = ballMass;
        body.angularDrag = 0f;
        var sphere = node.AddComponent<SphereCollider>();
        sphere.radius = ballRadius;
        sphere.material = new PhysicMaterial("Ball", ballBounce, 0f);
        var source = node.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = AudioMixer.sfx;
        var ball = node.AddComponent<Ball>();
        ball.hitTable = TableTennisSounds.table;
        ball.audioSource = source;
        ball.guardLayerMask = 1 << tableLayer;
        var trail = node.AddComponent<TrailRenderer>();
        trail.time = trailSeconds;
        trail.startWidth = trailWidth;
        trail.minVertexDistance = 0.2f;
        trail.sharedMaterial = new Material(ShaderKind.Additive, Color.white) { name = "BallTrail" };
        return node;
    }

    /// <summary>
    /// The person's own character is drawn as one even, lit veil over the table it would hide: its shading and its shadow
    /// stay, and neither its far side nor its face shows through the back of its head.
    /// </summary>
    static void SeeThrough(Node character, float alpha)
    {
        foreach (var r in character.GetComponentsInChildren<Renderer>(true))
        {
            var m = r.material;
            m.color = m.color.WithAlpha(alpha);
            m.seeThrough = true;
            r.castShadows = true;
        }
    }

    /// <summary>The computer opponent wears its country's colours on its shirt.</summary>
    static void DressForFlag(Node character, int flag)
    {
        if (character.GetComponent<Athlete>() is not { } athlete)
            return;
        var shirt = kitColours[((flag % kitColours.Length) + kitColours.Length) % kitColours.Length];
        athlete.SetKit(shirt, Color.Hex("1E2233"), Color.white);
    }
}

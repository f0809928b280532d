/*
 * Sets up a beach court with a camera, two teams and one ball, then keeps one team serving. Build
 * makes a player template for each team under a switched-off node, passes it to the team before
 * Init, and wires the teams and the ball into a ServeAgain component last, when they all exist.
 * From then on ServeAgain.Frame drives the scene: it counts down the time and starts each serve.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Physics;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Workbench.Developer;

/// <summary>Developer scene "VolleyballPrototype": the early two-a-side team model on the beach court; the computer team serves over and over while the swipe team stands to receive.</summary>
public static class VolleyballPrototypeScene
{
    public const string name = "VolleyballPrototype";

    /// <summary>Seconds from one serve to the next: the toss, the jump and the swing fit well inside.</summary>
    const float serveEvery = 4.5f;

    const float cameraHeight = 7f, cameraBack = 16f, fieldOfView = 50f;

    public static void Build(Scene scene)
    {
        var arena = ArenaBuilder.Build(0);
        var cameraNode = new Node("MainCamera") { tag = "MainCamera" };
        cameraNode.SetParent(arena, false);
        var camera = cameraNode.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClip = 0.1f;
        camera.farClip = 3000f;
        cameraNode.position = new Vector3(0f, cameraHeight, -cameraBack);
        cameraNode.LookAt(new Vector3(0f, 0.5f, 1f));

        var templates = new Node("Templates");
        // Switched off before any template is put under it, so the template athletes are not
        // active in the scene themselves.
        templates.SetActive(false);
        var human = new Node("HumanTeam").AddComponent<HumanTeam>();
        human.playerTemplate = PlayerTemplate(templates, new Color(0.88f, 0.18f, 0.16f));
        human.Init(-1f, 0, null!);
        var computer = new Node("AITeam").AddComponent<AITeam>();
        computer.playerTemplate = PlayerTemplate(templates, new Color(0.12f, 0.4f, 0.9f));
        computer.Init(1f, 1, null!);

        var (ballNode, radius) = (new Node("Ball"), BallBuilder.volleyballRadius);
        BallBuilder.Volleyball(ballNode);
        var ball = ballNode.AddComponent<VolleyballBall>();
        ball.radius = radius;
        // Kinematic, so forces and gravity do not move the ball; its motion has to come from code.
        ballNode.AddComponent<Rigidbody>().isKinematic = true;

        var serves = new Node("Serves").AddComponent<ServeAgain>();
        (serves.serving, serves.receiving, serves.ball) = (computer, human, ball);
    }

    static Node PlayerTemplate(Node templates, Color shirt)
    {
        var athlete = AthleteBuilder.Build(new AthleteLook { shirt = shirt, shorts = new Color(0.1f, 0.1f, 0.15f), accent = Color.white, number = 7 });
        athlete.node.SetParent(templates, false);
        MatchAthlete.Animate(athlete);
        var player = athlete.node.AddComponent<VolleyballPlayer>();
        player.rightHand = athlete.handR;
        return athlete.node;
    }

    /// <summary>Starts a serve of the computer team every few seconds, the two players taking turns.</summary>
    sealed class ServeAgain : Component
    {
        public VolleyballTeam? serving, receiving;
        public VolleyballBall? ball;
        /// <summary>
        /// Shorter than serveEvery, so the first serve comes half a second after the start.
        /// </summary>
        float untilNext = 0.5f;
        /// <summary>
        /// Goes up by one with each serve and is not wrapped here: StartServe gets 0, 1, 2 and so
        /// on.
        /// </summary>
        int server;

        protected override void Frame()
        {
            untilNext -= Time.delta;
            if (untilNext > 0f || serving is null || ball is null)
                return;
            // Set afresh, not added to: a countdown that ends at -0.02 is still followed by a full
            // 4.5 seconds.
            untilNext = serveEvery;
            receiving?.OnOtherTeamStartServe();
            serving.StartServe(ball, server++);
        }
    }
}

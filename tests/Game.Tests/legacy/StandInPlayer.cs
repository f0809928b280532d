using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>A light player model for the tests: a body with a material but no mesh, no clips, a paddle held where the chosen swing meets the ball.</summary>
sealed class StandInPlayer : Component
{
    public static Node Make(AthleteLook look)
    {
        var root = new Node("StandIn");
        root.AddComponent<Volleyball.Engine.Audio.AudioSource>().playOnAwake = false;
        var character = new Node(AiPlayer.characterNodeName);
        character.SetParent(root, false);
        var racket = new Node("Racket");
        racket.SetParent(character, false);
        var dash = new Node("PaddleDash");
        dash.SetParent(racket, false);
        new Node("PaddleCenter").SetParent(dash, false);
        new Node(PlayerBase.leftHandName).SetParent(character, false);
        var body = new Node("Body");
        body.SetParent(character, false);
        body.AddComponent<Volleyball.Engine.Graphics.MeshRenderer>().sharedMaterial =
            new Volleyball.Engine.Graphics.Material(Volleyball.Engine.Graphics.ShaderKind.Skin, look.SkinColour);
        root.AddComponent<StandInPlayer>();
        return root;
    }

    protected override void LateFrame()
    {
        if (node.GetComponent<PlayerBase>() is not { } player || player.paddleCenter is not { } paddle || player.swings.Count == 0)
            return;
        var swing = player.shotParams?.chosenSwing ?? SwingType.Backhand;
        paddle.position = node.position + player.swings[swing].displace;
    }
}

/// <summary>Sets the scene up with stand-ins for one test and puts the real models back after it.</summary>
sealed class StandIns : IDisposable
{
    readonly Func<AthleteLook, Node> previous = TableTennisScene.makePlayer;

    public StandIns() => TableTennisScene.makePlayer = StandInPlayer.Make;

    public void Dispose() => TableTennisScene.makePlayer = previous;
}

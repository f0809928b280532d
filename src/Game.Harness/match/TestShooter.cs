using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

/// <summary>A developer tool: a click on the court fires a ball from the shooter's place to the clicked point.</summary>
public sealed class TestShooter : Component
{
    public Node? ballTemplate;
    public float heightAboveTheNet;

    /// <summary>The side that is told when a ball comes over to it.</summary>
    public IBallReceiver? team;

    /// <summary>Kept for the scenes that set it; nothing reads it.</summary>
    public VolleyballShotType shotType;

    protected override void Created() => Time.scale = 1f;

    protected override void Frame()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(new Vector3(Input.mousePosition, 0f));
        if (ray.IntersectPlane(Vector3.UnitY, Vector3.Zero, out var distance))
            FireTo(ray.GetPoint(distance));
    }

    public void FireTo(Vector3 landing)
    {
        var copy = ballTemplate is null ? new Node("Ball") : ballTemplate.Clone();
        copy.SetActive(true);
        copy.position = node.position;
        copy.rotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var ball = copy.GetOrAddComponent<VolleyballBall>();
        // The ball judges a net ball by the height its shot was planned at, so the shot carries the flight's height.
        ball.Hit(landing, heightAboveTheNet, new VolleyballBall.ShotProperties { height = heightAboveTheNet });
        team?.OnBallHitAcrossNet(ball);
    }

    /// <summary>What the shooter tells about a ball it fired.</summary>
    public interface IBallReceiver
    {
        void OnBallHitAcrossNet(VolleyballBall ball);
    }
}

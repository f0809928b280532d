using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Physics;
using Volleyball.Game.Legacy;
using Volleyball.Game.SceneBuilders;

namespace Volleyball.Game.Tests.Legacy;

/// <summary>The table's colliders and one ball under the table's gravity, with every reported contact kept.</summary>
sealed class BallFixture : IDisposable
{
    public readonly HeadlessHost host = new() { frameSeconds = 1f / 60f };
    public readonly Table table;
    public readonly Ball ball;
    public readonly List<(float time, string what, Vector3 at, Vector3 velocity)> contacts = new();

    public BallFixture()
    {
        Physics.gravity = new Vector3(0f, -TableTennisScene.gravityUnits, 0f);
        table = TableTennisScene.BuildTable(null);
        var templates = new Node("Templates");
        templates.SetActive(false);
        var node = TableTennisScene.BuildBallTemplate(templates).Clone();
        node.SetActive(true);
        ball = node.GetComponent<Ball>()!;
        ball.Init(table);
        ball.isBallInGame = true;
        node.AddComponent<ContactPoints>().fixture = this;
        ball.onCollision += (b, hit) =>
        {
            if (hit is null)
                contacts.Add((b.ballFlightTime, "fall", b.myTransform.position, b.myRigidbody.velocity));
        };
        host.Frame();
    }

    /// <summary>Holds the ball still at a point, ready to be hit.</summary>
    public void Place(Vector3 at)
    {
        ball.MakeKinematic();
        ball.myTransform.position = at;
        contacts.Clear();
    }

    public void RunUntilContacts(int count, float maxSeconds = 3f) => host.RunUntil(() => contacts.Count >= count, maxSeconds);

    public void Dispose() => World.Reset();

    /// <summary>Keeps each counted contact with the ball's centre as it touched, not where it went on to in the same step.</summary>
    sealed class ContactPoints : Component
    {
        public BallFixture? fixture;

        protected override void Contact(Collision collision)
        {
            var ball = node.GetComponent<Ball>()!;
            if (!ball.isBallInGame)
                return;
            var centre = collision.point + collision.normal * node.GetComponent<SphereCollider>()!.worldRadius;
            fixture!.contacts.Add((ball.ballFlightTime, collision.node?.tag ?? "", centre, ball.myRigidbody.velocity));
        }
    }
}

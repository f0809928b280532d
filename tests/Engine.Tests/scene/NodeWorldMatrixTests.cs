using System.Numerics;

namespace Volleyball.Engine.Tests.Scene;

/// <summary>A node's cached world matrix follows every change above it, whichever nodes were read in between.</summary>
[Collection("World")]
public sealed class NodeWorldMatrixTests
{
    public NodeWorldMatrixTests() => _ = new HeadlessHost();

    [Theory]
    [InlineData("")]
    [InlineData("c")]
    [InlineData("b")]
    [InlineData("a")]
    [InlineData("abc")]
    public void DeepChildFollowsEachMoveOfItsAncestors(string readBetween)
    {
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        b.SetParent(a, false);
        c.SetParent(b, false);
        c.localPosition = new Vector3(0f, 0f, 1f);
        var nodes = new Dictionary<char, Node> { ['a'] = a, ['b'] = b, ['c'] = c };
        for (var step = 1; step <= 4; step++)
        {
            foreach (var name in readBetween)
                _ = nodes[name].localToWorld;
            // Alternate which ancestor moves, so some moves land on a node already waiting for its new matrix.
            if (step % 2 == 1)
                a.localPosition = new Vector3(step, 0f, 0f);
            else
                b.SetLocalPositionAndRotation(new Vector3(0f, step, 0f), Rotation.AngleAxis(90f * step, Vector3.UnitY));
            var expected = Vector3.Transform(c.localPosition, Matrix4x4.CreateFromQuaternion(b.localRotation) * Matrix4x4.CreateTranslation(b.localPosition))
                + a.localPosition;
            Assert.True(Vector3.Distance(expected, c.position) < 1e-5f, $"step {step}: {c.position} vs {expected}");
        }
    }
}

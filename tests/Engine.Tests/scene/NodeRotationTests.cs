/*
 * Checks that a child under a rotated parent gives the same directions through its world matrix as
 * through TransformDirection, and that its world rotation can be set and read back. Both nodes are
 * turned about different axes, so combining the rotations in the wrong order shows up as a
 * mismatch.
 */
using System.Numerics;

namespace Volleyball.Engine.Tests.Scene;

/// <summary>World rotations of nested nodes agree with their matrices, both ways.</summary>
[Collection("World")]
public sealed class NodeRotationTests
{
    public NodeRotationTests() => _ = new HeadlessHost();

    [Fact]
    public void NestedRotationMatchesTheMatrixAndSetsBack()
    {
        var parent = new Node("p") { localRotation = Rotation.AngleAxis(90f, Vector3.UnitY) };
        var child = new Node("c") { localRotation = Rotation.Euler(30f, 0f, 20f) };
        child.SetParent(parent, false);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var viaMatrix = Vector3.TransformNormal(axis, child.localToWorld);
            Assert.True(Vector3.Distance(viaMatrix, child.TransformDirection(axis)) < 1e-5f, $"{axis}: {viaMatrix} vs {child.TransformDirection(axis)}");
        }

        var wanted = Rotation.Euler(10f, 200f, -40f);
        child.rotation = wanted;
        Assert.True(Rotation.Angle(wanted, child.rotation) < 0.01f);
        // The loop has already read this matrix, so a cached copy that outlived the new rotation
        // would fail here.
        Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitZ, child.localToWorld), Vector3.Transform(Vector3.UnitZ, wanted)) < 1e-5f);
    }
}

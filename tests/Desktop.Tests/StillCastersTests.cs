/*
 * Tests the two questions StillCasters answers about shadow casters: whether one has kept its
 * matrix long enough to count as still, and whether the depth kept earlier still matches the
 * current list, view and level. Frame numbers are passed in by hand, so no rendering or real time
 * is involved.
 */
using System.Numerics;
using Volleyball.Desktop.Render;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Tests;

/// <summary>Casters count as still only after keeping their place, and the kept depth is redrawn whenever what it holds changes.</summary>
[Collection("World")]
public sealed class StillCastersTests
{
    readonly GpuMesh gpu = new();
    readonly Mesh mesh = new();

    public StillCastersTests() => _ = new HeadlessHost();

    /// <summary>
    /// The items share one mesh and one GPU mesh, so casters with equal matrices differ by their
    /// renderer.
    /// </summary>
    DrawItem Item(Renderer r, Matrix4x4 model, bool skinned = false) => new(r, mesh, gpu, new Material(), model, 1f, skinned, false);

    static MeshRenderer Caster(string name) => new Node(name).AddComponent<MeshRenderer>();

    [Fact]
    public void ACasterIsStillOnlyAfterKeepingItsMatrixAndAMoveStartsItOver()
    {
        var still = new StillCasters();
        var r = Caster("post");
        var at = Matrix4x4.CreateTranslation(1f, 0f, 0f);
        var frame = 0;
        // The first sight of a matrix starts the count at frame 0, so the caster turns still at
        // frame stillFrames and not one earlier.
        for (; frame < StillCasters.stillFrames; frame++)
            Assert.False(still.IsStill(Item(r, at), frame));
        Assert.True(still.IsStill(Item(r, at), frame));
        var moved = Matrix4x4.CreateTranslation(1.01f, 0f, 0f);
        Assert.False(still.IsStill(Item(r, moved), ++frame));
        // The calls jump ahead without asking about the frames between, so stillness is measured
        // by the distance in frame numbers since the move, not by the number of calls.
        Assert.False(still.IsStill(Item(r, moved), frame + StillCasters.stillFrames - 1));
        Assert.True(still.IsStill(Item(r, moved), frame + StillCasters.stillFrames));
        // Skinned casters move every frame, whatever their node does.
        var body = Caster("body");
        // Running to twice the usual wait shows that a skinned caster is refused for good, not
        // just for longer.
        for (var f = 0; f <= 2 * StillCasters.stillFrames; f++)
            Assert.False(still.IsStill(Item(body, at, skinned: true), f));
    }

    [Fact]
    public void TheKeptDepthHoldsOnlyTheSameCastersInTheSameViewAndLevel()
    {
        var still = new StillCasters();
        var (a, b) = (Caster("a"), Caster("b"));
        var view = Matrix4x4.CreateOrthographic(40f, 40f, -60f, 60f);
        var list = new List<DrawItem> { Item(a, Matrix4x4.Identity), Item(b, Matrix4x4.Identity) };
        // Nothing has been kept yet, so the first question must answer no and lead to a draw.
        Assert.False(still.Holds(list, view, 0, 4));
        still.Keep(list, view, 4);
        Assert.True(still.Holds(list, view, 0, 4));
        Assert.False(still.Holds(list, view * Matrix4x4.CreateTranslation(0.1f, 0f, 0f), 0, 4));
        Assert.False(still.Holds(list, view, 0, 3));
        Assert.False(still.Holds([list[0]], view, 0, 4));
        // The same two casters in another order do not match: the list is compared in sequence, so
        // callers need a stable order to reuse the depth.
        Assert.False(still.Holds([list[1], list[0]], view, 0, 4));
        still.Clear();
        Assert.False(still.Holds(list, view, 0, 4));
    }
}

/*
 * Asks meshes for their finer version until the background work settles, then checks how often the
 * factory ran and what reached the log.
 */
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Tests.Platform;

namespace Volleyball.Engine.Tests.Graphics;

/// <summary>A mesh's finer version is made once, on the pool, when first asked for; one that cannot be made is reported and never asked for again.</summary>
[Collection(LogSinkCollection.Name)]
public sealed class FineDetailTests
{
    static Mesh? Wait(Mesh mesh)
    {
        // Polls for at most 500 * 10 ms = 5 s, and ends early once the factory is gone, since
        // nothing more can arrive then.
        for (var i = 0; i < 500 && mesh.FineDetail() is null && mesh.makeFineDetail is not null; i++)
            Thread.Sleep(10);
        return mesh.FineDetail();
    }

    [Fact]
    public void The_finer_mesh_is_made_once_and_a_failed_one_is_logged_once()
    {
        using var log = new LogCapture();
        Assert.Null(new Mesh().FineDetail());

        var made = 0;
        var fine = new Mesh { name = "Fine" };
        // The factory runs on a pool thread, hence the interlocked count.
        var mesh = new Mesh { makeFineDetail = () => { Interlocked.Increment(ref made); return fine; } };
        Assert.Same(fine, Wait(mesh));
        Assert.Same(fine, mesh.FineDetail());
        Assert.Equal(1, made);

        ErrorWatch.Expect("The fine detail of 'Broken' could not be made");
        var broken = new Mesh { name = "Broken", makeFineDetail = static () => throw new InvalidOperationException("no memory") };
        Assert.Null(Wait(broken));
        Assert.Null(broken.FineDetail());
        // The broken mesh was asked for repeatedly, so a single error line shows that its factory
        // is not retried.
        var error = Assert.Single(log.lines, static l => l.level == Log.Level.Error);
        Assert.Contains("'Broken'", error.text);
        Assert.Contains("no memory", error.text);
    }
}

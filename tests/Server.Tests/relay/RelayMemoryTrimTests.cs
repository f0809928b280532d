using Volleyball.Server.Relay;

namespace Volleyball.Server.Tests.Relay;

/// <summary>The collection after a burst of slow readers comes once the server is quiet, once for each burst, and
/// never while it is busy or when only a few were dropped.</summary>
public sealed class RelayMemoryTrimTests
{
    const long mebibyte = 1024 * 1024;
    const long stepMs = 500;

    /// <summary>Feeds a story in half-second steps: the drops so far and the MiB allocated in each step; answers the
    /// half-second steps at which a collection came.</summary>
    static List<int> Run(params (int drops, long mibPerStep)[] steps)
    {
        var trim = new RelayMemoryTrim();
        var fired = new List<int>();
        long allocated = 0;
        for (var i = 0; i < steps.Length; i++)
        {
            allocated += steps[i].mibPerStep * mebibyte;
            if (trim.Observe(steps[i].drops, allocated, i * stepMs))
                fired.Add(i);
        }
        return fired;
    }

    static (int, long)[] Repeat(int count, int drops, long mibPerStep) => Enumerable.Repeat((drops, mibPerStep), count).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(RelayMemoryTrim.burstDrops - 1)]
    public void Nothing_is_collected_without_a_burst_of_drops_however_quiet(int drops)
    {
        Assert.Empty(Run(Repeat(40, drops, 0)));
    }

    [Fact]
    public void Drops_spread_wider_than_the_burst_window_never_bring_a_collection()
    {
        // One drop every 3 s on a quiet server (as one at play is): 16 in 45 s, more than the window apart.
        var steps = Enumerable.Range(0, 200).Select(i => (drops: i / 6, mibPerStep: 0L)).ToArray();
        Assert.True(steps[^1].drops >= 2 * RelayMemoryTrim.burstDrops);
        Assert.Empty(Run(steps));
    }

    [Fact]
    public void After_drops_the_collection_waits_for_the_server_to_go_quiet_and_comes_once()
    {
        // A burst of drops while busy (10 MiB each half second) for 10 s, then quiet.
        var fired = Run([.. Repeat(20, RelayMemoryTrim.burstDrops, 10), .. Repeat(30, RelayMemoryTrim.burstDrops, 0)]);
        Assert.Single(fired);
        Assert.InRange(fired[0], 20 + 9, 20 + 11);
    }

    [Fact]
    public void New_drops_after_a_collection_bring_another_once_quiet_again()
    {
        Assert.Equal(2, Run([.. Repeat(15, RelayMemoryTrim.burstDrops, 0), .. Repeat(15, 2 * RelayMemoryTrim.burstDrops, 0)]).Count);
    }
}

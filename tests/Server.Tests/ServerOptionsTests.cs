using Microsoft.Extensions.Configuration;

namespace Volleyball.Server.Tests;

/// <summary>Settings given on the command line become the bounds the server runs with.</summary>
public sealed class ServerOptionsTests
{
    [Theory]
    [InlineData("256", "256", 256 * 1024, 256L * 1024 * 1024)]
    [InlineData("0.5", "0.25", 512, 256L * 1024)]
    // Far past what the counters hold: the bound is as large as they allow, not wrapped round to nothing.
    [InlineData("4194304", "1e14", int.MaxValue, long.MaxValue)]
    public void Send_queue_bounds_are_read_in_their_units_and_held_within_range(string kib, string totalMib, int bytes, long totalBytes)
    {
        var config = new ConfigurationBuilder()
            .AddCommandLine([$"--relay:send-queue-kib={kib}", $"--relay:send-queue-total-mib={totalMib}"])
            .Build();
        var relay = ServerOptions.From(config).relay;
        Assert.Equal((bytes, totalBytes), (relay.sendQueueBytes, relay.sendQueueTotalBytes));
    }
}

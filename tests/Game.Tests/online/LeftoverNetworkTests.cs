/*
 * Checks the lifetime and server address of the shared network object, the message layout of the
 * loopback variant, and how the delayed variant holds messages and drops them. The tests drive the
 * objects directly, without a relay server.
 */
using Volleyball.Engine;
using Volleyball.Engine.Platform;
using Volleyball.Game.Online;

namespace Volleyball.Game.Tests.Online;

/// <summary>The process-wide network object and the loopback and delayed variants.</summary>
public sealed class LeftoverNetworkTests
{
    [Fact]
    public void The_instance_is_one_relay_object_until_the_statics_are_reset()
    {
        // Building a host resets the statics, so the test starts with a fresh instance; the second
        // host below replaces it.
        _ = new HeadlessHost();
        var first = Assert.IsType<TzNetworkRelay>(TzNetwork.instance);
        Assert.Same(first, TzNetwork.instance);
        Assert.Equal(RelayServerSettings.ForServer(HostOptions.current.serverUrl, "").server, first.settings!.server);
        // The http scheme becomes ws and the path becomes /relay, with host and port kept.
        Assert.Equal(new Uri("ws://127.0.0.1:5080/relay"), RelayServerSettings.ForServer("http://127.0.0.1:5080/", "").server);
        // The identifier is a setting of the configuration, a GUID in its text form.
        Assert.True(Guid.TryParseExact(first.settings.appId, "D", out _), first.settings.appId);
        _ = new HeadlessHost();
        Assert.NotSame(first, TzNetwork.instance);
    }

    [Fact]
    public void The_loopback_object_reads_back_the_last_message_with_a_running_index()
    {
        var network = new TzNetworkDebug();
        void Write()
        {
            network.BeginWrite(7);
            network.AddFloat(1.5f);
            network.EndWrite();
            network.Send();
        }
        Write();
        // Three values of four bytes: the running index, the 7 given to BeginWrite, and the float.
        Assert.Equal(12, network.readBuffer.Length);
        network.BeginRead();
        Assert.Equal((0, 7, 1.5f), (network.GetInt(), network.GetInt(), network.GetFloat()));
        Write();
        network.BeginRead();
        Assert.Equal(1, network.GetInt());
        Assert.False(network.HasData());
    }

    [Fact]
    public void Delayed_messages_expire_unsent_after_their_delay()
    {
        var host = new HeadlessHost { frameSeconds = 0.1f };
        var manager = new Node("Delayed").AddComponent<TzNetworkEngineManager>();
        var received = 0;
        manager.onMessage += _ => received++;
        // With no delay set, nothing is put on the list.
        manager.Send([1]);
        Assert.Empty(manager.delayList);
        manager.delay = 2f;
        manager.Send([1, 2]);
        var held = Assert.Single(manager.delayList).delay;
        // The held delay may differ from the set 2 seconds by up to half a second either way.
        Assert.InRange(held, 1.5f, 2.5f);
        // Fourteen frames of 0.1 s make 1.4 s, below the shortest delay of 1.5; twelve more make
        // 2.6 s, past the longest of 2.5.
        host.Frame(14);
        Assert.Single(manager.delayList);
        host.Frame(12);
        Assert.Empty(manager.delayList);
        Assert.Equal(0, received);
    }
}

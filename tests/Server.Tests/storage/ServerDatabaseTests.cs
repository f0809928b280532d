/*
 * Spoils a database file in a temporary directory and checks that opening it is refused without
 * changing it, both in this process and in a server started as a child process. Damage prepares
 * the file, and Fingerprint is taken before and after the attempt so that the two can be compared.
 * The last test leaves damage aside: it holds many reader sessions open at one moment and counts
 * their distinct native handles. xUnit makes a new instance for each case, so no two cases share a
 * directory.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Volleyball.Server.Storage;

namespace Volleyball.Server.Tests.Storage;

/// <summary>The database file checked at start, and the database's own reader sessions under many threads at once.</summary>
public sealed class ServerDatabaseTests : IDisposable
{
    /// <summary>
    /// Damage computes its offsets from this: page 2 starts at byte 4096. It has to match the page
    /// size of the file, or the garbage would straddle two pages.
    /// </summary>
    const int pageBytes = 4096;
    /// <summary>
    /// The exit status is repeated here as a literal, so it has to change together with the
    /// server's.
    /// </summary>
    const int unusableDatabaseStatus = 3;

    readonly string dataDir = Path.Combine(Path.GetTempPath(), "vb-database-" + Guid.NewGuid().ToString("N"));

    string file => Path.Combine(dataDir, ServerDatabase.fileName);

    /// <summary>
    /// A directory that was never made, or a file still held open, raises an IOException and is let
    /// go, so cleaning up does not fail a test that passed. Other exceptions still come through.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A sound file of a few pages with a spent coupon in it, closed.</summary>
    void WriteSoundFile()
    {
        using var database = new ServerDatabase(dataDir);
        // The write must finish before the method returns, because the using then closes the
        // database. A failed write surfaces here as an AggregateException.
        database.Write(session => session.Execute("INSERT INTO coupons (code, typed, amount, spent_at) VALUES ('KEPT', 'KEPT', 5, 1)")).Wait();
    }

    /// <summary>
    /// The text file and the folder take the place of the database, so only the directory is made
    /// for them; the other kinds need a sound file to spoil. A kind missing from the switch would
    /// leave that file sound, and the test expecting a refusal would fail.
    /// </summary>
    void Damage(string kind)
    {
        if (kind is "text file" or "folder")
            Directory.CreateDirectory(dataDir);
        else
            WriteSoundFile();
        // The length stays 0 for the text file and the folder, whose cases do not use it.
        var length = File.Exists(file) ? new FileInfo(file).Length : 0;
        var garbage = Enumerable.Repeat((byte)0x5a, pageBytes).ToArray();
        switch (kind)
        {
            case "cut to 100 bytes":
                Cut(100);
                break;
            case "cut in half":
                Cut(length / 2);
                break;
            case "garbage header":
                Overwrite(0, garbage.AsSpan(0, 100));
                break;
            case "garbage page 2":
                Overwrite(pageBytes, garbage);
                break;
            case "garbage last page":
                // In a file of 5 pages (20480 bytes) this writes from 16384 up to the old end, so
                // the size stays the same and only the content is wrong.
                Overwrite(length - pageBytes, garbage);
                break;
            case "text file":
                File.WriteAllText(file, "coupons\nSUMMER25 500\n");
                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
        }
    }

    void Cut(long length)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write);
        stream.SetLength(length);
    }

    /// <summary>
    /// FileMode.Open keeps the bytes outside the written range; FileMode.Create would empty the
    /// file first.
    /// </summary>
    void Overwrite(long offset, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write);
        stream.Position = offset;
        stream.Write(bytes);
    }

    /// <summary>
    /// A folder has no bytes to hash, so for that case the comparison shows only that it is still a
    /// folder.
    /// </summary>
    string Fingerprint() => Directory.Exists(file) ? "folder" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));

    [Theory]
    [InlineData("cut to 100 bytes", "malformed")]
    [InlineData("cut in half", "malformed")]
    [InlineData("garbage header", "not a database")]
    [InlineData("garbage page 2", "malformed")]
    [InlineData("garbage last page", "damaged")]
    [InlineData("text file", "not a database")]
    [InlineData("folder", "folder")]
    public void A_damaged_file_is_refused_with_one_line_naming_it_and_left_as_it_was(string kind, string fault)
    {
        Damage(kind);
        var before = Fingerprint();

        var refusal = Assert.Throws<DatabaseUnusableException>(() => new ServerDatabase(dataDir));

        Assert.StartsWith($"the database {file} cannot be used: ", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(fault, refusal.Message, StringComparison.Ordinal);
        Assert.EndsWith("restore a copy, or move it aside to start with an empty one", refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(before, Fingerprint());
        // The refused attempt must leave nothing beside the file either, such as a journal or a
        // renamed copy.
        Assert.Equal([file], Directory.GetFileSystemEntries(dataDir));
    }

    [Fact]
    public async Task The_server_refuses_a_damaged_file_with_its_own_exit_status()
    {
        Damage("garbage last page");
        var before = Fingerprint();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Volleyball.Server.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", dataDir })
            info.ArgumentList.Add(arg);
        using var server = Process.Start(info)!;
        // Standard output is drained while standard error is awaited. Read one after the other, a
        // full output pipe could block the server, and its error stream would then never end.
        var output = server.StandardOutput.ReadToEndAsync();
        var errors = await server.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await server.WaitForExitAsync(timeout.Token);

        Assert.Equal(unusableDatabaseStatus, server.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"the database {file} cannot be used: it is damaged", line, StringComparison.Ordinal);
        Assert.DoesNotContain("Now listening", await output, StringComparison.Ordinal);
        Assert.Equal(before, Fingerprint());
    }

    [Fact]
    public void Reader_sessions_opened_by_many_threads_at_once_each_have_a_connection_of_their_own()
    {
        // More than the sessions kept idle, so that sessions are closed while others are opened.
        var threads = 10 * Environment.ProcessorCount;
        const int rounds = 12;
        const int reads = 8;
        var failures = new List<string>();
        for (var round = 0; round < rounds; round++)
        {
            // A fresh database each round has no idle session yet: every thread opens one at the same moment, and
            // all stay inside their read transactions until each has run a statement in its own.
            using var database = new ServerDatabase(dataDir);
            using var inside = new Barrier(threads);
            var handles = new System.Collections.Concurrent.ConcurrentBag<nint>();
            // These are threads of their own rather than pool tasks, because each blocks in the
            // barrier and the pool could be slow to supply so many.
            var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
            {
                try
                {
                    for (var read = 0; read < reads; read++)
                        database.Read(session =>
                        {
                            var command = session.Command("SELECT count(*) FROM ranking_clients");
                            command.ExecuteScalar();
                            // Only the first read meets the others at the barrier. The handles are
                            // therefore noted while all the connections are open, when two of them
                            // cannot share an address; a closed one's address might be used again.
                            // The remaining seven reads run freely, so sessions come and go at
                            // different moments.
                            if (read == 0)
                            {
                                handles.Add(command.Connection!.Handle!.DangerousGetHandle());
                                inside.SignalAndWait();
                            }
                            return session.Scalar("SELECT count(*) FROM ranking_players");
                        });
                }
                catch (Exception e)
                {
                    lock (failures)
                        failures.Add(e.Message);
                    // A thread that failed before signalling would leave the others waiting for
                    // ever, so it gives up its place in the barrier.
                    inside.RemoveParticipant();
                }
            })).ToList();
            workers.ForEach(w => w.Start());
            workers.ForEach(w => w.Join());
            // Failures are checked before the handles, so that the message of a failed thread is
            // shown rather than just a count that falls short.
            Assert.Empty(failures);
            Assert.Equal(threads, handles.Distinct().Count());
        }
    }
}

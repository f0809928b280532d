using Volleyball.Server;
using Volleyball.Server.Bench;
using Volleyball.Server.Coupons;
using Volleyball.Server.Storage;

// The relay serves thousands of sockets: their events are polled by one thread per core, each running the relay's
// non-blocking handling at once, so that one thread held up by the machine does not stall every connection. It has
// to be set before the first socket is made; an operator's own setting wins.
const string inlineSocketCompletions = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";
if (Environment.GetEnvironmentVariable(inlineSocketCompletions) is null)
    Environment.SetEnvironmentVariable(inlineSocketCompletions, "1");

// The database file is damaged, unreadable or not writable; it is never replaced, as it holds the spent coupons.
const int unusableDatabase = 3;

// Verbs for the operator and for measurements; anything else starts the server.
switch (args.FirstOrDefault())
{
    case "coupons":
        return CouponCommand(args[1..]);
    case "bench-relay":
        return await RelayBench.Run(args[1..]);
    case "bench-rankings":
        return await RankingsBench.Run(args[1..]);
    case "bench-restarts":
        return await RankingsRestarts.Run(args[1..]);
}

WebApplication app;
try
{
    app = ServerApp.Create(args);
}
catch (Exception e) when (e is FormatException or ArgumentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
catch (DatabaseUnusableException e)
{
    Console.Error.WriteLine(e.Message);
    return unusableDatabase;
}
try
{
    await app.RunAsync();
}
catch (IOException e)
{
    // Most often the address is taken by another program.
    Console.Error.WriteLine(e.Message);
    return 2;
}
return 0;

static int CouponCommand(string[] args)
{
    const string usage = "usage: coupons add CODE AMOUNT --data-dir DIR | coupons list --data-dir DIR";
    var config = new ConfigurationBuilder().AddCommandLine(args.Where((_, i) => i >= FirstOption(args)).ToArray()).Build();
    var positional = args.Take(FirstOption(args)).ToArray();
    var options = ServerOptions.From(config);
    ServerDatabase database;
    try
    {
        database = new ServerDatabase(options.dataDir);
    }
    catch (DatabaseUnusableException e)
    {
        Console.Error.WriteLine(e.Message);
        return unusableDatabase;
    }
    using var owned = database;
    var store = new CouponStore(database, TimeProvider.System);
    try
    {
        switch (positional)
        {
            case ["add", var code, var amount] when int.TryParse(amount, System.Globalization.CultureInfo.InvariantCulture, out var value):
                store.Add(code, value);
                Console.WriteLine($"{code}: {value} {CouponCode.Currency(code)}");
                return 0;
            case ["list"]:
                foreach (var (typed, currency, amount, spent) in store.List())
                    Console.WriteLine($"{typed}\t{amount}\t{currency}\t{(spent ? "spent" : "open")}");
                return 0;
            default:
                Console.Error.WriteLine(usage);
                return 2;
        }
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine(e.Message);
        return 2;
    }
}

static int FirstOption(string[] args)
{
    var i = Array.FindIndex(args, a => a.StartsWith("--", StringComparison.Ordinal));
    return i < 0 ? args.Length : i;
}

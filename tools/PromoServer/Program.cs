/*
 * Reads the port and descriptor version from the arguments, starts a SampleServer, prints the
 * command that points the game at it, and blocks until Ctrl+C. Arguments it rejects end the run
 * with code 2 before a server exists.
 */
using System.Globalization;

namespace ScoopShop.PromoServer;

/// <summary>Runs the sample promotion server until Ctrl+C.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int port = SampleServer.DefaultPort, version = 1;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            // NumberStyles.None admits digits only, so "+80" is refused, as is 0, which
            // SampleServer itself would take as a free port.
            if (args[i] == "--port" && hasValue && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is > 0 and < 65536) port = p;
            else if (args[i] == "--version" && hasValue && args[++i] is "1" or "2") version = args[i][0] - '0';
            else
            {
                Console.Error.WriteLine("Usage: dotnet run --project tools/PromoServer -- [--port N] [--version 1|2]");
                return 2;
            }
        }
        var site = Path.Combine(AppContext.BaseDirectory, "site");
        using var server = new SampleServer(site, port, version);
        Console.WriteLine($"Serving the sample promotion (descriptors version {version}) on {server.BaseAddress}");
        Console.WriteLine("Start the game with:");
        Console.WriteLine("  " + string.Join(" ", server.Environment.Select(kv => kv.Key + "=" + kv.Value)) + " dotnet run --project src/Desktop");
        Console.WriteLine("Press Ctrl+C to stop.");
        using var stop = new ManualResetEventSlim();
        // Cancelling the default kill lets Wait return, so the using declaration still disposes
        // the server.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Set(); };
        stop.Wait();
        return 0;
    }
}

/*
 * Parses the options, starts the server and blocks the main thread until Ctrl+C; exit code 2 means
 * parsing gave no options, 0 a normal stop.
 */
namespace QuillonDevServer;

/// <summary>Runs the development SDK server until Ctrl+C.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DevServerOptions.Parse(args, Environment.GetEnvironmentVariable, Console.Error);
        if (options == null) return 2;
        if (options.Port == 0) options.Port = 8787;

        using var server = DevServer.Start(options, Console.Out);
        Console.WriteLine($"Quillon development server on {server.BaseAddress}");
        Console.WriteLine($"Point the game at it: QUILLON_SERVER_URL={server.BaseAddress} QUILLON_SIGNING_KEY=<the key>");
        Console.WriteLine("Ctrl+C stops.");

        using var stopped = new ManualResetEventSlim();
        // Cancelling the default termination lets Main wake, return and dispose the server.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopped.Set(); };
        stopped.Wait();
        return 0;
    }
}

using Engine;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.InfoText != null)
        {
            Console.Out.Write(options.InfoText);
            return 0;
        }
        if (LaunchChecks.Problem(options, Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        if (options.BenchBareWindow) return Benchmarks.RenderBenchmark.BareWindow(options);
        return new DesktopApp(options).Run(world => InstallServices(world, args));
    }

    /// <summary>
    /// Desktop services that live beside the window go into the world here, after the window and the sound
    /// device exist and before the first scene is built (the desktop host sets <c>world.Host</c> here).
    /// Overlays are drawn only through the engine's UI.
    /// </summary>
    private static void InstallServices(World world, string[] args)
    {
        Host.DesktopHost.Install(world, Host.HostOptions.FromProcess(args));
    }
}

namespace Desktop;

/// <summary>What the command line asks of the desktop shell.</summary>
public sealed class DesktopOptions
{
    public string DataDirectory { get; init; }
    public string Scene { get; init; }
    public string ScreenshotPath { get; init; }
    public int Frames { get; init; } = 60;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int? Seed { get; init; }
    /// <summary>Frames to render as fast as possible for the render benchmark (0 = normal play).</summary>
    public int BenchRenderFrames { get; init; }
    /// <summary>Open a bare window, draw one frame and report its start-up time (benchmark baseline).</summary>
    public bool BenchBareWindow { get; init; }
    /// <summary>A scripted walk through the screens (see Desktop/Tour), or null for normal play.</summary>
    public string TourName { get; init; }
    /// <summary>Where the tour saves its screenshots; null for a folder in the data folder.</summary>
    public string ShotsDirectory { get; init; }
    /// <summary>The language to show, kept as the player's choice; null keeps the stored one.</summary>
    public Game.Text.GameLanguage? Language { get; init; }

    public static string Usage =>
        "Usage: ShadowStrike [--data-dir DIR] [--scene NAME] [--screenshot FILE --frames N] [--width W --height H] [--seed N]\n" +
        "                    [--bench-render N] [--bench-bare-window] [--tour NAME --shots DIR] [--language zh|en]";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message on a bad one.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string dataDir = null, scene = null, shot = null, tour = null, shots = null;
        int frames = 60, width = 1280, height = 720, bench = 0;
        int? seed = null;
        Game.Text.GameLanguage? language = null;
        bool bare = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--data-dir": dataDir = Value(args, ref i); break;
                case "--scene": scene = Value(args, ref i); break;
                case "--screenshot": shot = Value(args, ref i); break;
                case "--frames": frames = Number(args, ref i, 1); break;
                case "--width": width = Number(args, ref i, 160); break;
                case "--height": height = Number(args, ref i, 120); break;
                case "--seed": seed = Number(args, ref i, int.MinValue); break;
                case "--bench-render": bench = Number(args, ref i, 1); break;
                case "--bench-bare-window": bare = true; break;
                case "--tour": tour = Value(args, ref i); break;
                case "--shots": shots = Value(args, ref i); break;
                case "--language":
                    var code = Value(args, ref i);
                    language = Game.Text.LanguageSetting.Parse(code) ?? throw new ArgumentException($"Option '--language' takes zh or en, not '{code}'.");
                    break;
                default:
                    // Options of other desktop parts (the host's) pass through; skip a value that follows.
                    if (!arg.StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"Unexpected argument '{arg}'.");
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) i++;
                    break;
            }
        }
        if (tour != null && Tour.Tours.Find(tour) == null)
            throw new ArgumentException($"No tour '{tour}'. Tours: {string.Join(", ", Tour.Tours.Names)}.");
        var envDir = environment("SHADOWSTRIKE_DATA_DIR");
        return new DesktopOptions
        {
            DataDirectory = dataDir ?? (string.IsNullOrWhiteSpace(envDir) ? DataFolder.Default(environment) : envDir),
            Scene = scene,
            ScreenshotPath = shot,
            Frames = frames,
            Width = width,
            Height = height,
            Seed = seed,
            BenchRenderFrames = bench,
            BenchBareWindow = bare,
            TourName = tour,
            ShotsDirectory = shots,
            Language = language,
        };
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"Option '{args[i]}' needs a value.");
        return args[++i];
    }

    private static int Number(IReadOnlyList<string> args, ref int i, int min)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < min)
            throw new ArgumentException($"Option '{name}' needs a whole number of at least {min}, not '{text}'.");
        return n;
    }
}

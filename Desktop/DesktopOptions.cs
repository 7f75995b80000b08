using System.CommandLine;
using System.CommandLine.Parsing;

namespace Desktop;

/// <summary>What the command line asks of the desktop shell.</summary>
public sealed class DesktopOptions
{
    /// <summary>No framebuffer of any GPU goes beyond this on a side; the display may allow less.</summary>
    public const int MaxWindowSide = 16384;
    public const string DataDirVariable = "SHADOWSTRIKE_DATA_DIR";

    public string DataDirectory { get; init; }
    /// <summary>Where the data folder was named: the option, the environment variable or the default.</summary>
    public string DataDirectorySource { get; init; } = "the default";
    public string Scene { get; init; }
    public string ScreenshotPath { get; init; }
    public int Frames { get; init; } = 60;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Whether the command line named a window size (else the remembered one is used).</summary>
    public bool SizeGiven { get; init; }
    /// <summary>The graphics quality to start at instead of the default (for measuring the presets).</summary>
    public int? Quality { get; init; }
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
    /// <summary>Help or version text asked for: printed instead of starting the game.</summary>
    public string InfoText { get; init; }

    /// <summary>
    /// Parses the arguments; throws <see cref="ArgumentException"/> with a readable message (naming the nearest
    /// known option for a mistyped one) on a bad one.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var o = new CommandLineOptions();
        var result = o.Root.Parse(args ?? Array.Empty<string>());
        if (result.Errors.Count > 0) throw new ArgumentException(ErrorText(result));
        if (result.Action != null) return new DesktopOptions { InfoText = Invoked(result) };

        var dataDir = result.GetValue(o.DataDir);
        var envDir = environment(DataDirVariable);
        var (dir, source) = dataDir != null ? (dataDir, "--data-dir")
            : !string.IsNullOrWhiteSpace(envDir) ? (envDir, DataDirVariable)
            : (DataFolder.Default(environment), "the default");
        return new DesktopOptions
        {
            DataDirectory = dir,
            DataDirectorySource = source,
            Scene = result.GetValue(o.Scene),
            ScreenshotPath = result.GetValue(o.Screenshot),
            Frames = result.GetValue(o.Frames),
            Width = result.GetValue(o.Width),
            Height = result.GetValue(o.Height),
            SizeGiven = result.GetResult(o.Width) is { Implicit: false } || result.GetResult(o.Height) is { Implicit: false },
            Seed = result.GetValue(o.Seed),
            BenchRenderFrames = result.GetValue(o.BenchRender),
            BenchBareWindow = result.GetValue(o.BenchBareWindow),
            TourName = result.GetValue(o.Tour),
            ShotsDirectory = result.GetValue(o.Shots),
            Quality = result.GetValue(o.Quality),
            Language = result.GetValue(o.Language) is { } code ? Game.Text.LanguageSetting.Parse(code) : null,
        };
    }

    public static string HelpText => Parse(new[] { "--help" }).InfoText;

    private static string ErrorText(ParseResult result)
    {
        // The library's own report: each error, and the nearest known option for a token it did not match.
        if (result.Action is System.CommandLine.Invocation.ParseErrorAction errors) errors.ShowHelp = false;
        var lines = Invoked(result).Split('\n').Select(l => l.TrimEnd('\r'));
        return string.Join(Environment.NewLine, WithoutValueSuggestions(lines)).Trim() + Environment.NewLine + "Run with --help to see every option.";
    }

    // Nearest options are suggested for every token not matched, the value after a mistyped option included;
    // only the suggestions for things that look like options help.
    private static IEnumerable<string> WithoutValueSuggestions(IEnumerable<string> lines)
    {
        bool skipping = false;
        foreach (var line in lines)
        {
            bool suggestionHead = line.StartsWith('\'') && line.Contains("' was not matched.", StringComparison.Ordinal);
            if (suggestionHead) skipping = !line.StartsWith("'-", StringComparison.Ordinal);
            else if (line.Length == 0 || line.StartsWith('\'') || char.IsUpper(line[0])) skipping = false;
            if (!skipping) yield return line;
        }
    }

    private static string Invoked(ParseResult result)
    {
        var output = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output, Error = output, EnableDefaultExceptionHandler = false });
        return output.ToString();
    }

    /// <summary>The command's options. Options read by other desktop parts (the host's) are declared here too.</summary>
    private sealed class CommandLineOptions
    {
        public readonly Option<string> DataDir = new("--data-dir") { HelpName = "DIR", Description = $"Folder of settings and logs (also {DataDirVariable})." };
        public readonly Option<string> Scene = new("--scene") { HelpName = "NAME", Description = "Start in this scene instead of the splash screen." };
        public readonly Option<string> Screenshot = new("--screenshot") { HelpName = "FILE", Description = "Render --frames frames, save a PNG and exit." };
        public readonly Option<int> Frames = Number("--frames", "N", "Frames to render before the screenshot.", 60, 1, int.MaxValue);
        public readonly Option<int> Width = Number("--width", "W", "Window width (at most the display's).", 1280, 160, MaxWindowSide);
        public readonly Option<int> Height = Number("--height", "H", "Window height (at most the display's).", 720, 120, MaxWindowSide);
        public readonly Option<int?> Seed = new("--seed") { HelpName = "N", Description = "Fixed random seed (repeatable runs)." };
        public readonly Option<int> BenchRender = Number("--bench-render", "N", "Render benchmark: frames to draw as fast as possible.", 0, 1, int.MaxValue);
        public readonly Option<bool> BenchBareWindow = new("--bench-bare-window") { Description = "Render benchmark baseline: a bare window." };
        public readonly Option<string> Tour = new("--tour") { HelpName = "NAME", Description = "Walk a scripted path: " + string.Join(", ", global::Desktop.Tour.Tours.Names) + "." };
        public readonly Option<string> Shots = new("--shots") { HelpName = "DIR", Description = "Folder of the tour's screenshots." };
        public readonly Option<int?> Quality = new("--quality") { HelpName = "0-5", Description = "Start at this graphics quality (the menu offers 1, 3 and 5; the default is 3)." };
        public readonly Option<string> Language = new("--language") { HelpName = "zh|en", Description = "Show the game in Chinese or English and keep that choice." };
        public readonly Option<bool> NoHost = new(Host.HostOptions.NoHostOption) { Description = "No desktop host: ad, award and page requests are only logged." };
        public readonly Option<string> MoreGames = new(Host.HostOptions.MoreGamesOption) { HelpName = "URL", Description = "The game's more-games page." };
        public readonly Option<string> Privacy = new(Host.HostOptions.PrivacyOption) { HelpName = "URL", Description = "The game's privacy page." };
        public readonly RootCommand Root;

        public CommandLineOptions()
        {
            Tour.Validators.Add(r =>
            {
                var name = r.Tokens.Count == 1 ? r.Tokens[0].Value : null;
                if (name != null && global::Desktop.Tour.Tours.Find(name) == null)
                    r.AddError($"No tour '{name}'. Tours: {string.Join(", ", global::Desktop.Tour.Tours.Names)}.");
            });
            Language.Validators.Add(r =>
            {
                var code = r.Tokens.Count == 1 ? r.Tokens[0].Value : null;
                if (code != null && Game.Text.LanguageSetting.Parse(code) == null) r.AddError($"Option '--language' takes zh or en, not '{code}'.");
            });
            Root = new RootCommand($"{DesktopApp.Title}: a first-person shooter.")
            {
                DataDir, Scene, Screenshot, Frames, Width, Height, Seed, BenchRender, BenchBareWindow, Tour, Shots, Quality, Language, NoHost, MoreGames, Privacy,
            };
        }

        private static Option<int> Number(string name, string helpName, string description, int fallback, int min, int max)
        {
            var option = new Option<int>(name) { HelpName = helpName, Description = description, DefaultValueFactory = _ => fallback };
            option.Validators.Add(r =>
            {
                if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, System.Globalization.NumberStyles.Integer,
                        System.Globalization.CultureInfo.InvariantCulture, out int n) && (n < min || n > max))
                    r.AddError(max == int.MaxValue
                        ? $"Option '{name}' needs a whole number of at least {min}, not {n}."
                        : $"Option '{name}' needs a whole number from {min} to {max}, not {n}.");
            });
            return option;
        }
    }
}

using System.Globalization;
using System.Text.Json.Nodes;

namespace QuillonDevServer;

/// <summary>How the server answers. Tests change these between requests; the console sets them from arguments.</summary>
public sealed class DevServerOptions
{
    public const string Usage =
        "usage: QuillonDevServer [--port N] [--key KEY] [--slow SECONDS] [--garbage | --not-completed | --error STATUS]\n" +
        "                        [--compress gzip|GZIP|binary] [--config FILE]\n" +
        "                        [--rtb-order IDS] [--rtb-rewarded-order IDS]   (comma-separated network ids, e.g. 19,-1,5)\n" +
        "The signing key comes from --key or QUILLON_SIGNING_KEY; the server does not start without one.";

    /// <summary>0 picks a free port.</summary>
    public int Port { get; set; }
    public string SigningKey { get; set; } = "";
    public TimeSpan Delay { get; set; }
    public AnswerMode Mode { get; set; }
    public int ErrorStatus { get; set; } = 500;
    public AnswerEncoding Encoding { get; set; }
    /// <summary>Members of the configuration answer ("message" and "sessionToken" are added).</summary>
    public JsonObject Configuration { get; set; } = DevConfiguration.Default();
    /// <summary>The interstitial order handed out by the real-time endpoint (empty hands out an empty list).</summary>
    public int[] RtbInterstitialOrder { get; set; } = { 19 };
    /// <summary>The rewarded order handed out by the real-time endpoint.</summary>
    public int[] RtbRewardedOrder { get; set; } = { 35 };
    /// <summary>Reads command-line arguments; null (with the reason written) when they are wrong.</summary>
    public static DevServerOptions Parse(string[] args, Func<string, string> environment, TextWriter errors)
    {
        var o = new DevServerOptions { SigningKey = environment("QUILLON_SIGNING_KEY") ?? "" };
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException(args[i] + " needs a value");
                switch (args[i])
                {
                    case "--port": o.Port = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--key": o.SigningKey = Next(); break;
                    case "--slow": o.Delay = TimeSpan.FromSeconds(double.Parse(Next(), CultureInfo.InvariantCulture)); break;
                    case "--garbage": o.Mode = AnswerMode.Garbage; break;
                    case "--not-completed": o.Mode = AnswerMode.NotCompleted; break;
                    case "--error": o.Mode = AnswerMode.Error; o.ErrorStatus = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--compress":
                        o.Encoding = Next() switch
                        {
                            "gzip" => AnswerEncoding.Gzip,
                            "GZIP" => AnswerEncoding.GzipUpperCaseHeader,
                            "binary" => AnswerEncoding.BinaryOctetStream,
                            var other => throw new FormatException("unknown compression " + other),
                        };
                        break;
                    case "--config":
                        o.Configuration = JsonNode.Parse(File.ReadAllText(Next())) as JsonObject
                            ?? throw new FormatException("the configuration file must hold a JSON object");
                        break;
                    case "--rtb-order": o.RtbInterstitialOrder = Ids(Next()); break;
                    case "--rtb-rewarded-order": o.RtbRewardedOrder = Ids(Next()); break;
                    case "--help" or "-h": errors.WriteLine(Usage); return null;
                    default: throw new FormatException("unknown argument " + args[i]);
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or IOException or System.Text.Json.JsonException)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(Usage);
            return null;
        }
        // A made-up key would have to be printed for the game to use it, and a key belongs in no output.
        if (string.IsNullOrEmpty(o.SigningKey))
        {
            errors.WriteLine("no signing key: set QUILLON_SIGNING_KEY or pass --key");
            errors.WriteLine(Usage);
            return null;
        }
        return o;
    }

    private static int[] Ids(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(id => int.Parse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray();
}

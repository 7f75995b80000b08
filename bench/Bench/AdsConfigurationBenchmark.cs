/*
 * Times the turning of a roughly 50 KB configuration into wire text, and of a server-style answer
 * back into records. Run prepares the JSON and the encoded answer once, outside the timed work,
 * then times four actions through AdsWarmup.Timed. Each direction has a plain System.Text.Json
 * baseline, so the difference shows what compression and record reading add.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Ads.Mediation;
using QuillonWire = Bench.AdsConfigurationSample;

namespace Bench;

/// <summary>Encoding a 50 KB configuration for the wire and decoding a compressed answer into checked records.</summary>
public sealed class AdsConfigurationBenchmark : IBenchmark
{
    public string Name => "Ads configuration encode/decode";

    public void Run(TextWriter output)
    {
        var config = QuillonWire.Build(targetBytes: 50 * 1024);
        string json = config.ToJsonString();
        string request = QLAdnetworkUtils.CompressJson(json);
        string answer = QuillonWire.ServerEncode(json);
        output.WriteLine($"configuration {json.Length / 1024.0:F1} KB of JSON, {request.Length / 1024.0:F1} KB on the wire");

        var baselineWrite = AdsWarmup.Timed(() => config.ToJsonString(), runs: 100);
        var encode = AdsWarmup.Timed(() => QLAdnetworkUtils.CompressJson(json), runs: 100);
        var baselineParse = AdsWarmup.Timed(() => { using var d = JsonDocument.Parse(json); }, runs: 100);
        var decode = AdsWarmup.Timed(() =>
        {
            // Disposal happens inside the timed action, as in the parse baseline, so both figures
            // carry it.
            using var d = JsonDocument.Parse(QLAdnetworkUtils.UnZip(answer));
            // A rejected answer throws instead of being timed as if it had been read.
            if (!QLConfigAnswerReader.TryRead(d.RootElement, out _, out var problem)) throw new InvalidOperationException(problem);
        }, runs: 100);

        output.WriteLine($"baseline: serialize the configuration to JSON    {Measure.Format(baselineWrite)}");
        output.WriteLine($"encode: CompressJson (gzip + Base64)             {Measure.Format(encode)}");
        output.WriteLine($"baseline: parse the plain JSON                   {Measure.Format(baselineParse)}");
        output.WriteLine($"decode: UnZip + parse + read into records        {Measure.Format(decode)}");
    }
}

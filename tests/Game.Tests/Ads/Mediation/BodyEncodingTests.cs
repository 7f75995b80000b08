/*
 * Checks both directions of the body encoding against an independent implementation, the system's
 * gzip and base64 tools run through Shell. CompressJson must produce base64 of a complete gzip
 * member, while UnZip reads the server's form, which lacks the first eight bytes. Where a test
 * needs the tools and the system is neither Linux nor macOS, the comparison is left out.
 */
using System.Diagnostics;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

public class BodyEncodingTests
{
    /// <summary>
    /// Holds characters of several UTF-8 bytes, so a wrong text encoding shows, and a long run of
    /// one letter, so there is something to compress.
    /// </summary>
    private const string Json = """{"task":"现在收集地图","n":[1,2,3],"pad":"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx"}""";

    [Fact]
    public void CompressJson_is_standard_base64_of_a_whole_gzip_member_as_system_tools_read_it()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        string encoded = QLAdnetworkUtils.CompressJson(Json);
        Assert.Equal(Json, Shell("base64 -d | gzip -dc", encoded));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    public void CompressJson_of_a_short_text_is_still_a_whole_gzip_member(string json)
    {
        string encoded = QLAdnetworkUtils.CompressJson(json);
        var member = Convert.FromBase64String(encoded);
        // 18 bytes is the least a whole member can have around its data, a ten-byte header and an
        // eight-byte trailer; 1F 8B are the gzip magic bytes.
        Assert.True(member.Length >= 18 && member[0] == 0x1F && member[1] == 0x8B, encoded);
        // The first eight bytes are cut off by hand because UnZip expects the server's shortened
        // form, not what CompressJson returns.
        Assert.Equal(json, QLAdnetworkUtils.UnZip(Convert.ToBase64String(member[8..])));
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) Assert.Equal(json, Shell("base64 -d | gzip -dc", encoded));
    }

    [Fact]
    public void UnZip_reads_a_system_gzip_member_sent_without_its_first_eight_bytes()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        // tail -c +9 starts output at the ninth byte, which drops exactly eight. base64 may also
        // break its output into lines, so UnZip has to accept white space inside the text as well
        // as around it.
        string serverStyle = Shell("gzip -c | tail -c +9 | base64", Json);
        Assert.Equal(Json, QLAdnetworkUtils.UnZip("  \n" + serverStyle + "\n"));
    }

    [Fact]
    public void UnZip_refuses_what_is_not_a_whole_member()
    {
        var member = BadAnswerTests.ServerMember(Json);
        // The intact answer is read first, so the refusals below are known to come from the
        // damage. Cutting four bytes removes only the length half of the trailer, yet that must
        // already be refused.
        Assert.Equal(Json, QLAdnetworkUtils.UnZip(WireFormat.EncodeAnswer(Json)));
        Assert.Throws<FormatException>(() => QLAdnetworkUtils.UnZip("{not base64}"));
        Assert.Throws<InvalidDataException>(() => QLAdnetworkUtils.UnZip(Convert.ToBase64String(member[..^4])));
        Assert.Throws<InvalidDataException>(() => QLAdnetworkUtils.UnZip(Convert.ToBase64String(member[..(member.Length / 2)])));
        Assert.Throws<InvalidDataException>(() => QLAdnetworkUtils.UnZip(""));
    }

    private static string Shell(string pipeline, string input)
    {
        var start = new ProcessStartInfo("sh", new[] { "-c", pipeline })
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // Closing the input gives the pipeline its end of file; without it the tools would keep
        // waiting and the read below would not return.
        process.StandardInput.Close();
        // Read to the end before waiting for the exit, since a child blocked on a full output pipe
        // would never finish.
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(10_000));
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
        return output;
    }
}

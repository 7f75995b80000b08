using System.IO.Compression;
using System.Text;

namespace QuillonDevServer;

/// <summary>The body encoding as the server side sees it.</summary>
public static class WireFormat
{
    /// <summary>Request bodies: Base64 of a whole gzip member.</summary>
    public static string DecodeRequest(string base64)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(base64.Trim())), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Answers: Base64 of a gzip member without its first eight bytes, as the SDK server sends them.</summary>
    public static string EncodeAnswer(string json)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        var member = output.ToArray();
        return Convert.ToBase64String(member, 8, member.Length - 8);
    }
}

using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Game.Ads.Mediation;

/// <summary>The exchange's body encoding: UTF-8 JSON in one gzip member, Base64 text.</summary>
internal static class QLBodyCodec
{
    /// <summary>The first eight bytes of the gzip member, which the server leaves out of its answers.</summary>
    private static readonly byte[] OmittedHeader = { 0x1F, 0x8B, 0x08, 0x00, 0x00, 0x00, 0x00, 0x00 };

    /// <summary>Answers inflating beyond this are refused rather than filling memory.</summary>
    public const int MaxDecodedBytes = 16 * 1024 * 1024;

    /// <summary>
    /// The gzip member of no data (header, an empty final block, zero checksum and length). The deflater writes
    /// nothing at all for no input, which is not a gzip member.
    /// </summary>
    private static readonly byte[] EmptyMember = Convert.FromHexString("1F8B080000000000040303000000000000000000");

    public static string Compress(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json ?? "");
        if (bytes.Length == 0) return Convert.ToBase64String(EmptyMember);
        using var output = new MemoryStream(bytes.Length / 3 + 64);
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(bytes);
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">The data is not a gzip member or inflates beyond the limit.</exception>
    public static string UnZip(string text, int maxDecodedBytes = MaxDecodedBytes)
    {
        var tail = Convert.FromBase64String((text ?? "").Trim());
        var member = new byte[OmittedHeader.Length + tail.Length];
        OmittedHeader.CopyTo(member, 0);
        tail.CopyTo(member, OmittedHeader.Length);

        using var gzip = new GZipStream(new MemoryStream(member), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = gzip.Read(buffer)) > 0)
        {
            if (output.Length + read > maxDecodedBytes)
                throw new InvalidDataException($"The answer inflates beyond {maxDecodedBytes} bytes.");
            output.Write(buffer, 0, read);
        }
        // A member cut short inflates without complaint; its trailer's length field tells.
        if (member.Length < 18 || BinaryPrimitives.ReadUInt32LittleEndian(member.AsSpan(member.Length - 4)) != (uint)output.Length)
            throw new InvalidDataException("The answer's gzip data is truncated.");
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}

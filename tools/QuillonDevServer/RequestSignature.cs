/*
 * Builds and checks an HMAC-SHA256 signature over the operation and date; Verify recomputes the
 * header with Expected and compares the whole string, so parameter order and quoting must match
 * too.
 */
using System.Security.Cryptography;
using System.Text;

namespace QuillonDevServer;

/// <summary>The "SIGNATURE" header the SDK must send for an operation and its "DATE" header.</summary>
public static class RequestSignature
{
    public static string Expected(string operation, string date, string key)
    {
        var text = "(request-target): post /" + operation + "\n" + "date: " + date;
        var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text));
        return $"keyId=\"pda\",algorithm=\"hmac-sha256\",headers=\"(request-target) date\",signature=\"{Convert.ToBase64String(mac)}\"";
    }

    public static bool Verify(string operation, string date, string signature, string key)
    {
        if (string.IsNullOrEmpty(date) || string.IsNullOrEmpty(signature)) return false;
        var expected = Encoding.UTF8.GetBytes(Expected(operation, date, key));
        // The time taken does not depend on where inputs of equal length differ; unequal lengths
        // give false.
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature));
    }
}

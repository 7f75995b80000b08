namespace QuillonDevServer;

public enum AnswerEncoding
{
    Plain,
    /// <summary>Compressed, announced by "Content-Encoding: gzip".</summary>
    Gzip,
    /// <summary>Compressed, announced by an upper-case "CONTENT-ENCODING: gzip".</summary>
    GzipUpperCaseHeader,
    /// <summary>Compressed, announced by "Content-Encoding: binary/octet stream".</summary>
    BinaryOctetStream,
}

using Engine.Platform;

namespace Engine;

public sealed class WorldOptions
{
    /// <summary>Folder of the stored settings and local logs; null keeps settings in memory only.</summary>
    public string DataDirectory { get; init; }
    public int? RandomSeed { get; init; }
    public IPlatform Platform { get; init; }
}

namespace Game.Ads.Mediation;

/// <summary>
/// The order in which the SDK walks an enumeration: ascending by value read as unsigned 32-bit, so -1 comes last.
/// </summary>
public static class QLEnumOrder
{
    public static IReadOnlyList<T> Walk<T>() where T : struct, Enum => Cache<T>.Values;

    private static class Cache<T> where T : struct, Enum
    {
        public static readonly T[] Values = Enum.GetValues<T>()
            .OrderBy(v => unchecked((uint)Convert.ToInt32(v)))
            .ToArray();
    }
}

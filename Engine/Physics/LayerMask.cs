namespace Engine.Physics;

/// <summary>Bit masks of object layers (0..31) for ray and overlap filters.</summary>
public static class LayerMask
{
    public const int All = ~0;
    public const int IgnoreRaycastLayer = 2;

    /// <summary>All layers except "ignore raycast": what queries see when no mask is given.</summary>
    public const int Default = ~(1 << IgnoreRaycastLayer);

    public static int Of(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}

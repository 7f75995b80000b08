namespace Desktop.Rendering;

/// <summary>The frame's meshes in three passes: lit opaque, unlit opaque, then see-through from far to near.</summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawItem> FarToNear = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    private static readonly Comparison<DrawItem> NearToFar = (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);

    public List<DrawItem> Lit { get; }
    public List<DrawItem> Unlit { get; }
    public List<DrawItem> Transparent { get; }
    public int Count => Lit.Count + Unlit.Count + Transparent.Count;

    /// <param name="room">Items each pass holds before growing: a frame's list is given the busiest level's room up front.</param>
    public DrawList(int room = 0)
    {
        Lit = new List<DrawItem>(room);
        Unlit = new List<DrawItem>(room / 2);
        Transparent = new List<DrawItem>(room / 8);
    }

    public void Clear()
    {
        Lit.Clear();
        Unlit.Clear();
        Transparent.Clear();
    }

    public void Add(in DrawItem item)
    {
        if (item.Color.A < 255) Transparent.Add(item);
        else if (item.Unlit) Unlit.Add(item);
        else Lit.Add(item);
    }

    public void SortTransparent() => Transparent.Sort(FarToNear);

    /// <summary>Near shapes first, so the depth test spares the shading of what they hide.</summary>
    public void SortOpaqueNearToFar()
    {
        Lit.Sort(NearToFar);
        Unlit.Sort(NearToFar);
    }
}

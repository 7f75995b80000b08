using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Fewer triangles for the sun's depth pass, the same solid: a cylinder's side in one band instead of
/// stacked rings (its faces are flat from end to end), and a capsule's end caps as the half spheres that
/// stick out of its body (the other halves are inside the body, closed by its end disks).
/// </summary>
public static class CasterMeshes
{
    public sealed record Shape(float[] Positions, ushort[] Indices);

    /// <summary>The triangles of a sphere centred at the origin on the upper (or lower) side of its equator.</summary>
    public static Shape HalfSphere(ReadOnlySpan<float> positions, ReadOnlySpan<ushort> indices, bool upper)
    {
        var kept = new List<ushort>(indices.Length / 2);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            bool inside = true;
            for (int c = 0; c < 3; c++)
            {
                float y = positions[indices[t + c] * 3 + 1];
                if (upper ? y < -Epsilon : y > Epsilon) inside = false;
            }
            if (inside) kept.AddRange([indices[t], indices[t + 1], indices[t + 2]]);
        }
        return new Shape(positions.ToArray(), kept.ToArray());
    }

    /// <summary>
    /// An upright cylinder (flat ends facing up and down) with its side rebuilt as one band of quads between
    /// the bottom and top rings; the end disks are kept as they are.
    /// </summary>
    public static Shape OneBandCylinder(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<ushort> indices)
    {
        float bottom = float.MaxValue, top = float.MinValue;
        for (int i = 1; i < positions.Length; i += 3)
        {
            bottom = MathF.Min(bottom, positions[i]);
            top = MathF.Max(top, positions[i]);
        }
        var kept = new List<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            bool end = true;
            for (int c = 0; c < 3; c++) end &= MathF.Abs(normals[indices[t + c] * 3 + 1]) > 0.5f;
            if (end) kept.AddRange([indices[t], indices[t + 1], indices[t + 2]]);
        }
        // The side's corners on the bottom ring, once each, round the axis.
        var ring = new List<Vector2>();
        for (int v = 0; v * 3 < positions.Length; v++)
        {
            if (MathF.Abs(normals[v * 3 + 1]) > 0.5f || MathF.Abs(positions[v * 3 + 1] - bottom) > Epsilon) continue;
            var p = new Vector2(positions[v * 3], positions[v * 3 + 2]);
            if (!ring.Exists(q => Vector2.DistanceSquared(p, q) < Epsilon * Epsilon)) ring.Add(p);
        }
        ring.Sort((a, b) => MathF.Atan2(a.Y, a.X).CompareTo(MathF.Atan2(b.Y, b.X)));

        var outPositions = new List<float>(positions.ToArray());
        int first = positions.Length / 3;
        foreach (var p in ring) outPositions.AddRange([p.X, bottom, p.Y, p.X, top, p.Y]);
        for (int i = 0; i < ring.Count; i++)
        {
            int j = (i + 1) % ring.Count;
            ushort b0 = (ushort)(first + i * 2), t0 = (ushort)(b0 + 1), b1 = (ushort)(first + j * 2), t1 = (ushort)(b1 + 1);
            AddOutward(outPositions, kept, b0, b1, t1);
            AddOutward(outPositions, kept, b0, t1, t0);
        }
        return new Shape(outPositions.ToArray(), kept.ToArray());
    }

    private const float Epsilon = 1e-4f;

    // Counter-clockwise seen from outside, as every other mesh, so culling treats it alike.
    private static void AddOutward(List<float> positions, List<ushort> indices, ushort a, ushort b, ushort c)
    {
        Vector3 At(ushort i) => new(positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]);
        var (pa, pb, pc) = (At(a), At(b), At(c));
        var middle = (pa + pb + pc) / 3;
        var outward = new Vector3(middle.X, 0, middle.Z);
        bool facesOut = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), outward) > 0;
        indices.AddRange(facesOut ? [a, b, c] : [a, c, b]);
    }
}

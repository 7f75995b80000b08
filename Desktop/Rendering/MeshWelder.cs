using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Folds the corners that a triangle list repeats (same position and normal) into one indexed vertex each.
/// Raylib builds its round primitives as plain triangle lists, so every corner of a sphere is lit six times
/// over; drawn indexed, the same triangles are shaded once per corner.
/// </summary>
public static class MeshWelder
{
    public sealed record Welded(float[] Positions, float[] Normals, float[] TexCoords, ushort[] Indices)
    {
        public int VertexCount => Positions.Length / 3;
    }

    /// <param name="positions">xyz per corner, three corners per triangle.</param>
    /// <param name="normals">xyz per corner.</param>
    /// <param name="texCoords">uv per corner (kept from a corner's first use), or empty.</param>
    public static Welded Weld(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<float> texCoords)
    {
        int corners = positions.Length / 3;
        if (normals.Length != positions.Length) throw new ArgumentException("One normal per corner is needed.", nameof(normals));
        var seen = new Dictionary<(Vector3, Vector3), ushort>(corners);
        var outPositions = new List<float>(corners);
        var outNormals = new List<float>(corners);
        var outTexCoords = new List<float>(corners);
        var indices = new ushort[corners];
        for (int i = 0; i < corners; i++)
        {
            var key = (new Vector3(positions.Slice(i * 3, 3)), new Vector3(normals.Slice(i * 3, 3)));
            if (!seen.TryGetValue(key, out var index))
            {
                if (seen.Count > ushort.MaxValue) throw new ArgumentException("Too many distinct corners for 16-bit indices.", nameof(positions));
                index = (ushort)seen.Count;
                seen.Add(key, index);
                outPositions.AddRange(positions.Slice(i * 3, 3));
                outNormals.AddRange(normals.Slice(i * 3, 3));
                if (texCoords.Length >= (i + 1) * 2) outTexCoords.AddRange(texCoords.Slice(i * 2, 2));
                else outTexCoords.AddRange([0f, 0f]);
            }
            indices[i] = index;
        }
        return new Welded(outPositions.ToArray(), outNormals.ToArray(), outTexCoords.ToArray(), indices);
    }
}

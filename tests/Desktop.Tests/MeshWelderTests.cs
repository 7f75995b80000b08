/*
 * Checks that MeshWelder turns unindexed triangle corners into an indexed mesh, merging corners
 * only when their data agree, without changing what each triangle looks like.
 */
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class MeshWelderTests
{
    private static readonly float[] Up = [0, 1, 0];
    private static readonly float[] Side = [1, 0, 0];

    // Two triangles of a square: corners (0,0,0) and (1,0,1) are repeated.
    private static readonly float[][] Square = [[0, 0, 0], [1, 0, 0], [1, 0, 1], [0, 0, 0], [1, 0, 1], [0, 0, 1]];

    [Fact]
    public void Repeated_corners_become_one_vertex_and_the_triangles_stay_the_same()
    {
        var positions = Square.SelectMany(p => p).ToArray();
        var normals = Square.SelectMany(_ => Up).ToArray();
        var uvs = Square.SelectMany(p => new[] { p[0], p[2] }).ToArray();

        var welded = MeshWelder.Weld(positions, normals, uvs);

        // Corners 3 and 4 repeat corners 0 and 2, so they reuse those indices; corner 5 is new and
        // becomes vertex 3.
        Assert.Equal(4, welded.VertexCount);
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3 }, welded.Indices);
        // Following each index back must give the corner's own position, normal and texture
        // coordinates.
        for (int corner = 0; corner < Square.Length; corner++)
        {
            int v = welded.Indices[corner];
            Assert.Equal(Square[corner], welded.Positions.AsSpan(v * 3, 3).ToArray());
            Assert.Equal(Up, welded.Normals.AsSpan(v * 3, 3).ToArray());
            Assert.Equal(new[] { Square[corner][0], Square[corner][2] }, welded.TexCoords.AsSpan(v * 2, 2).ToArray());
        }
    }

    [Fact]
    public void A_shared_position_with_another_normal_stays_its_own_vertex()
    {
        // A hard edge: the second triangle meets the first at the same points but faces another way.
        var positions = Square.SelectMany(p => p).ToArray();
        // Corners 0 and 3 share a position, as do 2 and 4, but their normals differ, so all six
        // stay apart.
        var normals = Up.Concat(Up).Concat(Up).Concat(Side).Concat(Side).Concat(Side).ToArray();

        var welded = MeshWelder.Weld(positions, normals, ReadOnlySpan<float>.Empty);

        Assert.Equal(6, welded.VertexCount);
        Assert.Equal(new ushort[] { 0, 1, 2, 3, 4, 5 }, welded.Indices);
        // Without texture coordinates the welder fills in zeros.
        Assert.All(welded.TexCoords, uv => Assert.Equal(0f, uv));
    }

    /// <summary>
    /// Nine position floats make three corners, but six normal floats cover only two.
    /// </summary>
    [Fact]
    public void Corners_without_a_normal_each_are_refused() =>
        Assert.Throws<ArgumentException>(() => MeshWelder.Weld(new float[9], new float[6], ReadOnlySpan<float>.Empty));
}

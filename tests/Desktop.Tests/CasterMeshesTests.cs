/*
 * Checks two ways of cutting down a mesh held in plain arrays: HalfSphere keeps one side of the
 * equator, and OneBandCylinder replaces a side stacked in bands with a single band. The sphere
 * case uses a hand-written octahedron, the cylinder case the output of StackedCylinder, whose
 * index order (end disks first, then the side) the assertions rely on. The new side is judged by
 * facing, height and area, so its triangles may come in any order.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class CasterMeshesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_half_sphere_keeps_exactly_the_triangles_on_its_side_of_the_equator(bool upper)
    {
        // An octahedron: four faces above the equator, four below.
        float[] positions = [0.5f, 0, 0, -0.5f, 0, 0, 0, 0.5f, 0, 0, -0.5f, 0, 0, 0, 0.5f, 0, 0, -0.5f];
        ushort[] indices = [0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 4, 3, 0, 1, 3, 4, 5, 3, 1, 0, 3, 5];

        var half = CasterMeshes.HalfSphere(positions, indices, upper);

        Assert.Equal(12, half.Indices.Length);
        // Equator vertices have y = 0 and belong to both halves, so zero must pass either way.
        Assert.All(half.Indices, i => Assert.True(upper ? positions[i * 3 + 1] >= 0 : positions[i * 3 + 1] <= 0));
        Assert.Contains(upper ? (ushort)2 : (ushort)3, half.Indices);
    }

    [Fact]
    public void A_cylinder_in_one_band_has_the_same_rings_end_disks_and_an_outward_side()
    {
        const int slices = 6;
        var (positions, normals, indices) = StackedCylinder(slices, stacks: 3);

        var band = CasterMeshes.OneBandCylinder(positions, normals, indices);

        // A fan over 6 slices has 4 triangles, so the disks give 8; one band adds 12, making 60
        // indices.
        int endTriangles = 2 * (slices - 2);
        Assert.Equal((endTriangles + 2 * slices) * 3, band.Indices.Length);
        Assert.Equal(indices.AsSpan(0, endTriangles * 3).ToArray(), band.Indices.Take(endTriangles * 3));
        var p = (int i) => new Vector3(band.Positions[i * 3], band.Positions[i * 3 + 1], band.Positions[i * 3 + 2]);
        var side = band.Indices.Skip(endTriangles * 3).Chunk(3).ToList();
        float area = 0;
        foreach (var t in side)
        {
            var (a, b, c) = (p(t[0]), p(t[1]), p(t[2]));
            var middle = (a + b + c) / 3;
            // The cross product points the way the winding faces, and its length is twice the
            // triangle's area.
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(cross, new Vector3(middle.X, 0, middle.Z)) > 0, "side triangle faces inward");
            Assert.All(new[] { a, b, c }, v => Assert.Contains(v.Y, new[] { 0f, 1f }));
            area += cross.Length() / 2;
        }
        // The band covers the whole side: perimeter of the ring times the height.
        float perimeter = slices * 2 * 0.5f * MathF.Sin(MathF.PI / slices);
        // With 6 slices the perimeter is 3 and the height 1; a missing or doubled side triangle
        // would change the sum.
        Assert.Equal(perimeter, area, 3);
    }

    // An upright cylinder from y 0 to 1 as a generator builds it: end disks as fans, the side in stacked bands.
    private static (float[] Positions, float[] Normals, ushort[] Indices) StackedCylinder(int slices, int stacks)
    {
        var positions = new List<float>();
        var normals = new List<float>();
        var indices = new List<ushort>();
        void Add(float x, float y, float z, float nx, float ny, float nz)
        {
            positions.AddRange([x, y, z]);
            normals.AddRange([nx, ny, nz]);
        }
        float Angle(int i) => i * 2 * MathF.PI / slices;
        foreach (var (y, ny) in new[] { (0f, -1f), (1f, 1f) })
        {
            int first = positions.Count / 3;
            for (int i = 0; i < slices; i++) Add(0.5f * MathF.Cos(Angle(i)), y, 0.5f * MathF.Sin(Angle(i)), 0, ny, 0);
            for (int i = 1; i + 1 < slices; i++) indices.AddRange([(ushort)first, (ushort)(first + i), (ushort)(first + i + 1)]);
        }
        // The side repeats the rim positions as its own vertices because its normals point
        // outward, not along the axis.
        int sideFirst = positions.Count / 3;
        for (int s = 0; s <= stacks; s++)
            for (int i = 0; i < slices; i++)
                Add(0.5f * MathF.Cos(Angle(i)), s / (float)stacks, 0.5f * MathF.Sin(Angle(i)), MathF.Cos(Angle(i)), 0, MathF.Sin(Angle(i)));
        for (int s = 0; s < stacks; s++)
            for (int i = 0; i < slices; i++)
            {
                // The modulo joins the last slice back to the first; adding slices to an index
                // gives the vertex directly above.
                ushort a = (ushort)(sideFirst + s * slices + i), b = (ushort)(sideFirst + s * slices + (i + 1) % slices);
                indices.AddRange([a, (ushort)(a + slices), b, b, (ushort)(a + slices), (ushort)(b + slices)]);
            }
        return (positions.ToArray(), normals.ToArray(), indices.ToArray());
    }
}

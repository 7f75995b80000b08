/*
 * Checks that CasterGroups.Gather splits a flat list of draw items into one group per mesh,
 * keeping the list's order inside each group, and that a second Gather on the same instance
 * replaces the first result.
 */
using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests;

public sealed class CasterGroupsTests
{
    private static DrawItem Caster(uint mesh, float x) =>
        new(new Mesh { VaoId = mesh }, Matrix4x4.CreateTranslation(x, 0, 0), Color.White, false, 0);

    [Fact]
    public void Casters_are_gathered_by_mesh_with_their_matrices_in_column_order_and_the_groups_are_reused()
    {
        var groups = new CasterGroups();
        // Multiples of three from 0 to 39 give mesh 7 its 14 items, the last at x = 39; mesh 9
        // gets the other 26.
        var casters = Enumerable.Range(0, 40).Select(i => Caster(i % 3 == 0 ? 7u : 9u, i)).ToList();
        groups.Gather(casters);

        Assert.Equal(2, groups.Count);
        Assert.Equal(7u, groups[0].Mesh.VaoId);
        Assert.Equal(14, groups[0].Count);
        Assert.Equal(26, groups[1].Count);
        // Raylib's layout: the move sits in the last column.
        Assert.Equal(39f, groups[0].Transforms[13].M14);
        Assert.Equal(new[] { 1f, 2f, 4f }, groups[1].Transforms.Take(3).Select(m => m.M14));

        groups.Gather([Caster(9, 5)]);
        Assert.Equal(1, groups.Count);
        Assert.Equal(9u, groups[0].Mesh.VaoId);
        Assert.Equal(1, groups[0].Count);
        Assert.Equal(5f, groups[0].Transforms[0].M14);
    }
}

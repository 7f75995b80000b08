/*
 * Drives StaticCells frame by frame the way a renderer would and checks which shapes it merges
 * into cells. Each frame must run BeginFrame, one Offer per visible shape, then EndFrame; Offer
 * answers whether that shape is drawn through its cell, and a shape not offered counts as gone.
 * Frame and Frames wrap that sequence for small scenes, while the allocation test spells it out so
 * that nothing else is measured. The tests cover the waiting counts before a shape joins, leaving
 * a cell, emptied cells and the bounding sphere used for culling.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class StaticCellsTests
{
    private static MeshShape Shape(World world, string name, Vector3 position, ShapeKind kind = ShapeKind.Cube, bool unlit = false)
    {
        var shape = world.CreateObject(name).AddComponent<MeshShape>();
        shape.Kind = kind;
        shape.Unlit = unlit;
        shape.Transform.Position = position;
        return shape;
    }

    /// <summary>One frame of the renderer's walk: answers which of the shapes went through their cell.</summary>
    private static bool[] Frame(StaticCells cells, params MeshShape[] seen)
    {
        cells.BeginFrame();
        var merged = new bool[seen.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            // The matrix is read anew each frame and the bounds come from it, so a move made
            // between two calls shows up in the very next Offer.
            var matrix = seen[i].DrawMatrix;
            var (center, radius) = ShapeBounds.Of(matrix);
            merged[i] = cells.Offer(seen[i], matrix, center, radius);
        }
        cells.EndFrame();
        return merged;
    }

    private static void Frames(StaticCells cells, int count, params MeshShape[] seen)
    {
        for (int f = 0; f < count; f++) Frame(cells, seen);
    }

    [Fact]
    public void Still_shapes_are_merged_by_ground_cell_and_light_while_a_walking_one_never_is()
    {
        using var world = new World();
        var wall = Shape(world, "Wall", new Vector3(2, 0, 3));
        var crate = Shape(world, "Crate", new Vector3(9, 0, 12));
        // Exactly one CellSize along X from the wall, so only the X index differs: 0 for the wall,
        // 1 here.
        var far = Shape(world, "Far wall", new Vector3(2 + StaticCells.CellSize, 0, 3));
        var lamp = Shape(world, "Lamp", new Vector3(3, 2, 3), unlit: true);
        var soldier = Shape(world, "Soldier", new Vector3(4, 0, 4));
        var barrel = Shape(world, "Barrel", new Vector3(5, 0, 2), ShapeKind.Cylinder);
        var all = new[] { wall, crate, far, lamp, soldier, barrel };

        var cells = new StaticCells();
        // Frame 0 is the first sighting, so at index f a still shape has been unchanged for f
        // frames; the extra pass lets it reach the full JoinAfterFrames.
        for (int f = 0; f < StaticCells.JoinAfterFrames + 1; f++)
        {
            soldier.Transform.Position += new Vector3(0.01f, 0, 0);
            var merged = Frame(cells, all);
            Assert.False(merged[4]);
            // Round shapes stay on their own, culled and made coarse with distance one by one.
            Assert.False(merged[5]);
            // New on the first frame and unchanged since: merged almost at once.
            Assert.Equal(f >= StaticCells.NewJoinAfterFrames, merged[0]);
        }

        // Names are sorted within a cell and cells by X and then light (false before true), so the
        // comparison doesn't depend on the order in which shapes joined.
        var groups = cells.Cells.Select(c => (c.X, c.Z, c.Unlit, Names: string.Join(",", c.Members.Select(m => m.Shape.Object.Name).Order())))
            .OrderBy(c => c.X).ThenBy(c => c.Unlit).ToList();
        Assert.Equal(new[] { (0, 0, false, "Crate,Wall"), (0, 0, true, "Lamp"), (1, 0, false, "Far wall") }, groups);

        // The soldier stops: having moved, it waits the longer count, so a pause between steps rebuilds nothing.
        for (int f = 1; f < StaticCells.JoinAfterFrames; f++) Assert.False(Frame(cells, all)[4]);
        // The last moving frame counts as zero. The loop above covers still frames 1 to
        // JoinAfterFrames - 1, and this one is number JoinAfterFrames, the first on which the
        // soldier may merge.
        Assert.True(Frame(cells, all)[4]);
    }

    [Theory]
    [InlineData("moves")]
    [InlineData("recoloured")]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    public void A_merged_shape_that_changes_or_goes_leaves_its_cell_at_once(string change)
    {
        using var world = new World();
        var door = Shape(world, "Door", new Vector3(1, 0, 1));
        var wall = Shape(world, "Wall", new Vector3(3, 0, 1));
        var cells = new StaticCells();
        Frames(cells, StaticCells.JoinAfterFrames + 1, door, wall);
        var cell = Assert.Single(cells.Cells);
        // Both shapes must be in the cell before the change, or the checks below would pass
        // without anything having left.
        Assert.Equal(2, cell.Members.Count);
        // Kept as a number because the same cell object is looked at again after the change; only
        // a higher version tells that its contents differ.
        int version = cell.Version;

        bool[] merged;
        switch (change)
        {
            case "moves": door.Transform.Position += new Vector3(0, 0, 0.5f); merged = Frame(cells, door, wall); break;
            case "recoloured": door.Color = Color.Hex(0xFF0000); merged = Frame(cells, door, wall); break;
            default:
                // The renderer's walk no longer reaches a hidden or destroyed shape.
                if (change == "destroyed") world.Destroy(door.Object);
                else door.Object.SetActive(false);
                // The false for the door is only a placeholder, as it isn't offered at all. That
                // it really left is shown by the member check below, which finds the wall alone.
                merged = [false, Frame(cells, wall)[0]];
                break;
        }

        Assert.False(merged[0]);
        // The wall stays merged in the very frame its neighbour leaves; it doesn't have to wait
        // again.
        Assert.True(merged[1]);
        Assert.Equal("Wall", Assert.Single(cell.Members).Shape.Object.Name);
        Assert.True(cell.Version > version, "the cell's merged meshes must be built again");
    }

    [Fact]
    public void A_shape_that_moved_waits_longer_before_it_is_merged_again_and_an_emptied_cell_is_reported()
    {
        using var world = new World();
        var door = Shape(world, "Door", new Vector3(1, 0, 1));
        var cells = new StaticCells();
        Frames(cells, StaticCells.JoinAfterFrames + 1, door);
        door.Transform.Position += new Vector3(0.5f, 0, 0);
        // One frame is enough: the moved door is taken out, and since it was the only member, its
        // cell goes from Cells to Emptied in that same frame.
        Frame(cells, door);
        Assert.Empty(cells.Cells);
        Assert.Single(cells.Emptied);

        // A shape that only moved before merging would have joined by now. This one had already
        // been in a cell, so twice JoinAfterFrames must still leave it out, and RejoinAfterFrames
        // more must bring it back.
        Frames(cells, StaticCells.JoinAfterFrames * 2, door);
        Assert.Empty(cells.Cells);
        Frames(cells, StaticCells.RejoinAfterFrames, door);
        Assert.Single(Assert.Single(cells.Cells).Members);
    }

    [Fact]
    public void A_levels_shapes_join_their_cells_without_garbage_also_after_another_levels_cells_emptied()
    {
        using var world = new World();
        // A grid of ten columns and six rows, 9 units apart. The integer division i / 10 gives the
        // row, so i = 23 lands at column 3, row 2: x + 27 and z = 18.
        MeshShape[] Level(float x) => Enumerable.Range(0, 60)
            .Select(i => Shape(world, "Crate", new Vector3(x + i % 10 * 9f, 0, i / 10 * 9f))).ToArray();
        var first = Level(0);
        var second = Level(400);
        var cells = new StaticCells();
        _ = cells.Cells.Count; // the table's view of its cells is made once, on first use

        // Returns the bytes this thread allocated during the frames. Matrices and bounds are
        // worked out before the first reading because the LINQ calls allocate, and Offer is called
        // directly because the Frame helper makes an array each time.
        long Play(MeshShape[] shapes, int frames)
        {
            var matrices = shapes.Select(s => s.DrawMatrix).ToArray();
            var bounds = matrices.Select(m => ShapeBounds.Of(m)).ToArray();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < frames; f++)
            {
                cells.BeginFrame();
                for (int i = 0; i < shapes.Length; i++) cells.Offer(shapes[i], matrices[i], bounds[i].Center, bounds[i].Radius);
                cells.EndFrame();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, Play(first, StaticCells.JoinAfterFrames + 1));
        int cellsOfFirst = cells.Cells.Count;
        // Makes sure the zero above was measured while many cells were being filled, not just one
        // or two.
        Assert.True(cellsOfFirst > 10, $"{cellsOfFirst} cells");
        // The first level's shapes are no longer offered, so their cells empty while the second
        // level's fill. Doing both must still allocate nothing.
        Assert.Equal(0, Play(second, StaticCells.JoinAfterFrames + 1));
        Assert.Equal(cellsOfFirst, cells.Cells.Count);
        // The second level starts at x = 400, so a lower cell index would be a leftover of the
        // first; the - 1 leaves room for rounding at the edge.
        Assert.All(cells.Cells, c => Assert.True(c.X >= 400 / StaticCells.CellSize - 1));
    }

    [Fact]
    public void A_cell_bounds_every_member_so_culling_it_whole_hides_nothing_in_view()
    {
        using var world = new World();
        var tower = Shape(world, "Tower", new Vector3(1, 2, 1));
        tower.Size = new Vector3(2, 4, 2);
        var hut = Shape(world, "Hut", new Vector3(12, 1, 14));
        hut.Size = new Vector3(6, 2, 6);
        var cells = new StaticCells();
        Frames(cells, StaticCells.JoinAfterFrames + 1, tower, hut);

        var cell = Assert.Single(cells.Cells);
        Assert.Equal(2, cell.Members.Count);
        // A member's sphere lies inside the cell's when the distance between centres plus its own
        // radius doesn't exceed the cell's radius; 1e-4 absorbs float rounding.
        foreach (var member in cell.Members)
            Assert.True(Vector3.Distance(cell.Center, member.Center) + member.Radius <= cell.Radius + 1e-4f);

        // A camera looking at the hut from outside the cell keeps the cell; one looking away drops it.
        var toward = Frustum.ForCamera(new Vector3(12, 1, 40), -Vector3.UnitZ, Vector3.UnitY, 60, 16f / 9f, 0.1f, 200);
        var away = Frustum.ForCamera(new Vector3(12, 1, 40), Vector3.UnitZ, Vector3.UnitY, 60, 16f / 9f, 0.1f, 200);
        Assert.True(toward.Intersects(cell.Center, cell.Radius));
        Assert.False(away.Intersects(cell.Center, cell.Radius));
    }
}

using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Physics;

namespace Kit.Tests;

/// <summary>
/// Pins the walks the grid finds, bit for bit: enemies replan during fights, so a search that is made faster
/// must give the same corners in the same order (same ties broken the same way), or fights play differently.
/// The fingerprints were taken from the plain search (neighbour checks and corner pass without shortcuts).
/// </summary>
public class PathSearchResultsTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { RandomSeed = 1 });

    public void Dispose() => _world.Dispose();

    private void Block(float x, float z, float sizeX, float sizeZ) =>
        _world.CreateObject("Block", new Vector3(x, 1.5f, z)).AddComponent<BoxCollider>(c => c.Size = new Vector3(sizeX, 3f, sizeZ));

    /// <summary>A yard of random blocks and thin walls (some touching, some leaving diagonal gaps) over the given side.</summary>
    private KitNavGrid Yard(int seed, float side, int blocks, float cellSize)
    {
        var random = new Random(seed);
        float half = side / 2;
        for (int i = 0; i < blocks; i++)
        {
            float x = (float)(random.NextDouble() * side - half), z = (float)(random.NextDouble() * side - half);
            bool wall = random.Next(3) == 0;
            float sx = wall ? 0.4f : 1f + (float)random.NextDouble() * 5f;
            float sz = wall ? 2f + (float)random.NextDouble() * side / 3 : 1f + (float)random.NextDouble() * 5f;
            if (random.Next(2) == 0) (sx, sz) = (sz, sx);
            Block(x, z, sx, sz);
        }
        return new KitNavGrid(_world.Physics, cellSize, 0f, new Bounds(new Vector3(-half, 0, -half), new Vector3(half, 3, half)));
    }

    /// <summary>Every walk between seeded points (some in solids, some off the grid, some far apart) and the straight-walk checks, as text.</summary>
    private static string Walks(KitNavGrid grid, int seed, float side, int pairs)
    {
        var random = new Random(seed * 31 + 7);
        var path = new List<Vector3>();
        var text = new StringBuilder();
        // A little beyond the grid's edge, so some points fall off it.
        float reach = side * 0.55f;
        Vector3 Point() => new((float)(random.NextDouble() * 2 - 1) * reach, (float)random.NextDouble(), (float)(random.NextDouble() * 2 - 1) * reach);
        for (int i = 0; i < pairs; i++)
        {
            var from = Point();
            var to = Point();
            bool found = grid.FindPath(from, to, path);
            text.Append(found ? 'Y' : 'N').Append(grid.CanWalkStraight(from, to) ? 'S' : '-');
            foreach (var p in path) text.Append(' ').Append(p.X.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                .Append(p.Y.ToString("R", CultureInfo.InvariantCulture)).Append(',').Append(p.Z.ToString("R", CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string Fingerprint(string walks) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(walks)))[..16];

    [Theory]
    // seed, side, blocks, cell size, search limit, pairs, fingerprint
    [InlineData(1, 40f, 25, 1f, 6000, 120, "3AAB6EA6119646F0")]
    [InlineData(2, 40f, 60, 1f, 6000, 120, "513CE4C94928B93F")]
    [InlineData(3, 60f, 90, 0.5f, 6000, 80, "8322F947BA15F178")]
    [InlineData(4, 120f, 200, 1f, 6000, 60, "57CD736D183FBB58")]
    [InlineData(5, 120f, 200, 1f, 300, 60, "AE1D5FECCB468587")]
    [InlineData(6, 30f, 0, 1f, 6000, 80, "DEB1E723C8216E14")]
    [InlineData(7, 50f, 150, 1f, 6000, 100, "C7F0352BEBCDB9F2")]
    public void Walks_on_seeded_yards_are_the_same_to_the_bit(int seed, float side, int blocks, float cellSize, int searchLimit, int pairs, string fingerprint)
    {
        var grid = Yard(seed, side, blocks, cellSize);
        grid.SearchLimit = searchLimit;
        string walks = Walks(grid, seed, side, pairs);
        Assert.True(walks.Contains('Y') && walks.Contains('N'), "the table should hold walks found and not found");
        Assert.Equal(fingerprint, Fingerprint(walks));
    }

    [Fact]
    public void A_walk_round_a_wall_and_to_a_goal_inside_a_solid_keep_their_corners()
    {
        Block(0, 0, 10f, 0.4f);
        Block(6f, 5f, 3f, 3f);
        var grid = new KitNavGrid(_world.Physics, 1f, 0f, new Bounds(new Vector3(-12, 0, -12), new Vector3(12, 3, 12)));
        var path = new List<Vector3>();

        Assert.True(grid.FindPath(new Vector3(0.3f, 0, -4f), new Vector3(-0.2f, 0, 4.5f), path));
        Assert.Equal([new Vector3(5.5f, 0, -1.5f), new Vector3(5.5f, 0, 1.5f), new Vector3(-0.2f, 0, 4.5f)], path);
        // The goal is inside the block: the walk ends on the free cell beside it.
        Assert.True(grid.FindPath(new Vector3(0.3f, 0, -4f), new Vector3(6f, 0, 5f), path));
        Assert.Equal([new Vector3(5.5f, 0, -1.5f), new Vector3(8.5f, 0, 3.5f)], path);
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Tells shadow casters that have held still for a while (walls, crates, trees) from the ones that move
/// (soldiers, doors, spinning pickups), so the still ones can be drawn into the sun's map once and kept.
/// </summary>
public sealed class CasterStability
{
    /// <summary>Frames a caster that has moved must keep its matrix before it counts as still.</summary>
    public const int StillAfterFrames = 90;
    /// <summary>
    /// Frames a caster never seen moving must keep its matrix. A level's walls, ground and crates are all new
    /// on its first frame; made to wait as long as a soldier that stopped, every one of them was drawn into
    /// the sun's map each frame, and the whole map copied, for the level's first seconds.
    /// </summary>
    public const int NewStillAfterFrames = 2;

    private struct Entry
    {
        public Matrix4x4 Matrix;
        public int StableFrames;
        public bool Still;
        public int SeenFrame;
        public bool HasMoved;
    }

    // Room for the busiest level's casters, so a level's first frames do not grow the table.
    private readonly Dictionary<MeshShape, Entry> _entries = new(4096);
    private readonly List<MeshShape> _gone = new(4096);
    private int _frame;

    /// <summary>True when a caster joined or left the still set since the last <see cref="BeginFrame"/>.</summary>
    public bool StillSetChanged { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        StillSetChanged = false;
    }

    /// <summary>Records this frame's matrix of a caster and answers whether it counts as still.</summary>
    public bool IsStill(MeshShape shape, in Matrix4x4 matrix)
    {
        if (!_entries.TryGetValue(shape, out var entry))
        {
            _entries[shape] = new Entry { Matrix = matrix, SeenFrame = _frame };
            return false;
        }
        if (entry.Matrix == matrix)
        {
            if (!entry.Still && ++entry.StableFrames >= (entry.HasMoved ? StillAfterFrames : NewStillAfterFrames))
            {
                entry.Still = true;
                StillSetChanged = true;
            }
        }
        else
        {
            if (entry.Still) StillSetChanged = true;
            entry.Still = false;
            entry.StableFrames = 0;
            entry.HasMoved = true;
            entry.Matrix = matrix;
        }
        entry.SeenFrame = _frame;
        _entries[shape] = entry;
        return entry.Still;
    }

    /// <summary>Forgets casters not seen this frame (hidden, destroyed, another level); a still one leaving changes the set.</summary>
    public void EndFrame()
    {
        foreach (var (shape, entry) in _entries)
        {
            if (entry.SeenFrame == _frame) continue;
            _gone.Add(shape);
            if (entry.Still) StillSetChanged = true;
        }
        for (int i = 0; i < _gone.Count; i++) _entries.Remove(_gone[i]);
        _gone.Clear();
    }
}

using System.Runtime.CompilerServices;

namespace Kit;

/// <summary>
/// The open cells of a path search, cheapest first. It is a four-way heap that takes and gives back cells in
/// exactly the order <see cref="PriorityQueue{TElement, TPriority}"/> does (ties included), so walks stay the
/// same; it exists because searches are too rare for the runtime to ever optimise the shared generic queue,
/// and this one is compiled fully optimised from its first use.
/// </summary>
public sealed class KitNavQueue
{
    private (int Cell, float Priority)[] _nodes;
    private int _size;

    public KitNavQueue(int capacity) => _nodes = new (int, float)[capacity];

    public int Count => _size;

    public void Clear() => _size = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Enqueue(int cell, float priority)
    {
        if (_size == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        var nodes = _nodes;
        int index = _size++;
        while (index > 0)
        {
            int parent = (index - 1) >> 2;
            if (priority >= nodes[parent].Priority) break;
            nodes[index] = nodes[parent];
            index = parent;
        }
        nodes[index] = (cell, priority);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryDequeue(out int cell, out float priority)
    {
        if (_size == 0)
        {
            cell = 0;
            priority = 0;
            return false;
        }
        var nodes = _nodes;
        (cell, priority) = nodes[0];
        int size = --_size;
        if (size == 0) return true;
        var last = nodes[size];
        int index = 0;
        int child;
        while ((child = (index << 2) + 1) < size)
        {
            int least = child;
            int end = Math.Min(child + 4, size);
            for (int i = child + 1; i < end; i++)
                if (nodes[i].Priority < nodes[least].Priority) least = i;
            if (last.Priority <= nodes[least].Priority) break;
            nodes[index] = nodes[least];
            index = least;
        }
        nodes[index] = last;
        return true;
    }
}

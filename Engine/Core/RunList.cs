namespace Engine;

/// <summary>
/// The components that take part in one per-frame pass: only those switched on in an active object, kept in
/// the order they were made. A scene full of switched-off levels therefore costs nothing per frame.
/// Changes made while the pass walks the list wait until the walk is over, so it never skips or repeats one.
/// </summary>
internal sealed class RunList
{
    // Room for a busy level's components, so one waking mid-fight (a soldier, an effect) does not grow it.
    private readonly List<Component> _items = new(1024);
    // Room for a busy frame's effects switched on and off mid-walk, so it is not grown in the middle of a fight.
    private readonly List<(Component Component, bool Add)> _pending = new(64);
    private int _walking;

    public int Count => _items.Count;
    public Component this[int index] => _items[index];

    public void Add(Component c)
    {
        if (_walking > 0) _pending.Add((c, true));
        else Insert(c);
    }

    public void Remove(Component c)
    {
        if (_walking > 0) _pending.Add((c, false));
        else Delete(c);
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0) return;
        for (int i = 0; i < _pending.Count; i++)
        {
            var (c, add) = _pending[i];
            if (add) Insert(c);
            else Delete(c);
        }
        _pending.Clear();
    }

    private void Insert(Component c)
    {
        int at = Find(c.Sequence);
        if (at >= 0) return;
        _items.Insert(~at, c);
    }

    private void Delete(Component c)
    {
        int at = Find(c.Sequence);
        if (at >= 0) _items.RemoveAt(at);
    }

    /// <summary>Index of the sequence number, or the complement of where it would go.</summary>
    private int Find(long sequence)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long s = _items[mid].Sequence;
            if (s == sequence) return mid;
            if (s < sequence) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}

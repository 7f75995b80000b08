namespace Desktop.UI;

/// <summary>
/// Decides when a picture is worth keeping: only once it has looked the same in two frames running, so a
/// fade, a slide or a pulse (a new look every frame) is drawn directly and never fills the atlas; and only a
/// few a frame, so opening a screen spreads its baking over a few frames. Free of Raylib.
/// </summary>
public sealed class BakeSchedule<TKey> where TKey : notnull
{
    private HashSet<TKey> _lastFrame = new();
    private HashSet<TKey> _thisFrame = new();
    private int _bakedThisFrame;

    public BakeSchedule(int bakesPerFrame) => BakesPerFrame = bakesPerFrame;

    public int BakesPerFrame { get; }

    public void BeginFrame()
    {
        (_lastFrame, _thisFrame) = (_thisFrame, _lastFrame);
        _thisFrame.Clear();
        _bakedThisFrame = 0;
    }

    /// <summary>A picture not kept yet is being drawn; true when it should be baked now.</summary>
    public bool Due(TKey key)
    {
        _thisFrame.Add(key);
        if (!_lastFrame.Contains(key) || _bakedThisFrame >= BakesPerFrame) return false;
        _bakedThisFrame++;
        return true;
    }
}

namespace Desktop.UI;

/// <summary>
/// Places rectangles on shelves across square pages, left to right and top to bottom, a gap between
/// neighbours. Nothing is ever freed: when the last page is full a new one is opened, and the owner starts
/// over once it has too many. Free of Raylib.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int _pageSize;
    private readonly int _gap;
    private int _x, _y, _shelfHeight;

    public ShelfPacker(int pageSize, int gap)
    {
        _pageSize = pageSize;
        _gap = gap;
    }

    /// <summary>Pages opened so far; the last one is being filled.</summary>
    public int Pages { get; private set; }

    /// <summary>Whether a rectangle of this size fits a page at all.</summary>
    public bool Fits(int width, int height) => width > 0 && height > 0 && width + _gap <= _pageSize && height + _gap <= _pageSize;

    /// <summary>Where a rectangle goes: its page and top-left corner; opens a page when the last one is full.</summary>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        if (!Fits(width, height)) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} does not fit a {_pageSize} page.");
        if (Pages == 0) NewPage();
        if (_x + width + _gap > _pageSize)
        {
            _y += _shelfHeight;
            _x = 0;
            _shelfHeight = 0;
        }
        if (_y + height + _gap > _pageSize) NewPage();
        var at = (Pages - 1, _x, _y);
        _x += width + _gap;
        _shelfHeight = Math.Max(_shelfHeight, height + _gap);
        return at;
    }

    public void Reset()
    {
        Pages = 0;
        _x = _y = _shelfHeight = 0;
    }

    private void NewPage()
    {
        Pages++;
        _x = _y = _shelfHeight = 0;
    }
}

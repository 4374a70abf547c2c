namespace Tidehaven.Host;

/// <summary>
/// The atlas's pages, and room on them for a picture with its rim. A picture that fits on none asks for a page: while pictures
/// are painted aside, the page is added at the start of the next frame and takes pictures only from the frame after, so that the
/// window makes its texture in a frame that draws nothing from it; otherwise it is added there and then.
/// </summary>
internal sealed class AtlasPages
{
    private readonly List<UIAtlasPage> _pages = [new()];
    private UIAtlasPage? _opening;
    private (int Width, int Height) _wanted;

    public UIAtlasPage First => _pages[0];

    public IReadOnlyList<UIAtlasPage> All => _pages;

    /// <summary>Adds the page that the last frame asked for, empty: pictures go there from the next frame on.</summary>
    public void BeginFrame()
    {
        _opening = _wanted.Width > 0 ? Add(_wanted) : null;
        _wanted = default;
    }

    /// <summary>
    /// Room for a picture of the given size inside a rim of one pixel, on the first page that has it, or none for a picture that
    /// waits a frame for its page: one is asked for unless another has been or a page is opening.
    /// </summary>
    public (AtlasEntry Entry, int Left, int Top)? Reserve(int width, int height, bool canWait)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
            {
                // A smaller page, which is made in a fraction of the time, or one of the picture's own size if it is larger.
                var (w, h) = (width + 2, height + 2);
                var size = Math.Max(w, h) <= UIAtlasPage.SmallerSize ? (UIAtlasPage.SmallerSize, UIAtlasPage.SmallerSize) : (w, h);
                if (canWait)
                {
                    if (_opening is null && _wanted == default) _wanted = size;
                    return null;
                }
                Add(size);
            }
            var page = _pages[i];
            if (page == _opening || page.Reserve(width + 2, height + 2) is not var (x, y)) continue;
            var (bottomLeft, topRight) = (new Vector2(x + 1, y + 1 + height), new Vector2(x + 1 + width, y + 1));
            var extent = new Vector2(page.Width, page.Height);
            return (new(page, bottomLeft / extent, topRight / extent), x + 1, y + 1);
        }
    }

    private UIAtlasPage Add((int Width, int Height) size)
    {
        _pages.Add(new(size.Width, size.Height));
        return _pages[^1];
    }
}

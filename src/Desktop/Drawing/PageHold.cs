namespace BRASK.Desktop;

/// <summary>
/// The atlas pages that one frame's stamps point at, from the moment that the atlas hands each out until the frame
/// lets go of them, once it is on the screen. A page held by a frame is not freed, reused or unmapped: the atlas
/// passes over it when it looks for pages to drop, and a page that goes with its atlas waits for the last holder.
/// </summary>
public sealed class PageHold
{
    private readonly HashSet<AtlasPage> _pages = [];

    public void Add(AtlasPage page)
    {
        if (_pages.Add(page))
            page.Hold();
    }

    public bool Contains(AtlasPage page) => _pages.Contains(page);

    /// <summary>Lets go of every page; those dropped meanwhile are freed now.</summary>
    public void Release()
    {
        foreach (AtlasPage page in _pages)
            page.LetGo();
        _pages.Clear();
    }
}

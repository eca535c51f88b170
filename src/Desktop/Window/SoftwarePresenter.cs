using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>
/// For a machine without a graphics card. SDL's own software renderer won't do: it doesn't filter triangles, and it
/// snaps them to whole pixels.
/// </summary>
internal sealed unsafe class SoftwarePresenter : IPresenter
{
    // A frame that has taken this long before it is painted, as one that saves the game or builds a scene does, is
    // painted by all the painter's threads, however little of it changed.
    private static readonly TimeSpan Hurried = TimeSpan.FromMilliseconds(5);

    private readonly SoftwarePainter _painter = new();
    private readonly SDL_Window* _window;

    // Only where the window's surface takes other pixels than the painter's, or is of another size.
    private SDL_Surface* _canvas;
    private SDL_Surface* _shown;
    private SDL_Rect[] _rectangles = [];

    public SoftwarePresenter(SDL_Window* window)
    {
        _window = window;

        // X takes pixels as they are; by default they would go through an emulated card after all.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SdlException.ThrowUnless(SDL_GetWindowSurface(window) is not null);
    }

    /// <summary>Paints and shows only what changed, and nothing at all when that is nothing.</summary>
    public void Present(Frame frame, TimeSpan spent)
    {
        ReadOnlySpan<Rectangle> changes = frame.Changes.Regions;
        if (changes.IsEmpty)
            return;

        SDL_Surface* shown = SDL_GetWindowSurface(_window);
        SdlException.ThrowUnless(shown is not null);
        Size size = frame.Letterbox.Window;
        bool isNew = shown != _shown;
        _shown = shown;
        bool isHurried = spent > Hurried;
        if (shown->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 && size == new Size(shown->w, shown->h))
            PaintShown(frame, shown, isNew, changes, isHurried);
        else
            PaintCanvas(frame, shown, isNew, changes, isHurried);
    }

    public void Dispose()
    {
        _painter.Dispose();
        SDL_DestroySurface(_canvas);
    }

    /// <summary>
    /// Straight into the window's surface, which keeps the last frame's pixels from one showing to the next, saving
    /// a window's worth of memory and a copy.
    /// </summary>
    private void PaintShown(
        Frame frame, SDL_Surface* shown, bool isNew, ReadOnlySpan<Rectangle> changes, bool isHurried)
    {
        SDL_DestroySurface(_canvas);
        _canvas = null;

        // A new surface holds nothing yet.
        ReadOnlySpan<Rectangle> painted = isNew ? [new Rectangle(default, frame.Letterbox.Window)] : changes;
        _painter.Paint(frame, shown->pixels, shown->pitch / sizeof(uint), painted, isHurried);
        Show(isNew, changes);
    }

    /// <summary>Into a surface of the painter's own, then copied across.</summary>
    private void PaintCanvas(
        Frame frame, SDL_Surface* shown, bool isNew, ReadOnlySpan<Rectangle> changes, bool isHurried)
    {
        // The frame after a resize is whole.
        Size size = frame.Letterbox.Window;
        if (_canvas is null || size != new Size(_canvas->w, _canvas->h))
        {
            SDL_DestroySurface(_canvas);
            _canvas = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SdlException.ThrowUnless(_canvas is not null);
        }

        _painter.Paint(frame, _canvas->pixels, _canvas->pitch / sizeof(uint), changes, isHurried);
        if (isNew)
            SDL_BlitSurface(_canvas, null, shown, null);
        else
        {
            for (int i = 0; i < changes.Length; i++)
            {
                SDL_Rect rectangle = ToSdl(changes[i]);
                SDL_BlitSurface(_canvas, &rectangle, shown, &rectangle);
            }
        }

        Show(isNew, changes);
    }

    private void Show(bool isWhole, ReadOnlySpan<Rectangle> changes)
    {
        if (isWhole)
        {
            SDL_UpdateWindowSurface(_window);
            return;
        }

        if (_rectangles.Length < changes.Length)
            _rectangles = new SDL_Rect[changes.Length * 2];
        for (int i = 0; i < changes.Length; i++)
            _rectangles[i] = ToSdl(changes[i]);
        fixed (SDL_Rect* rectangles = _rectangles)
            SDL_UpdateWindowSurfaceRects(_window, rectangles, changes.Length);
    }

    private static SDL_Rect ToSdl(Rectangle area) =>
        new() { x = area.X, y = area.Y, w = area.Width, h = area.Height };
}

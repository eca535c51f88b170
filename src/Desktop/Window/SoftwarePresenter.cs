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
    private readonly SoftwarePainter _painter = new();
    private readonly SDL_Window* _window;

    // Only where the window's surface takes other pixels than the painter's, or is of another size.
    private SDL_Surface* _canvas;
    private SDL_Surface* _shown;
    private SDL_Surface* _painted;
    private SDL_Rect[] _rectangles = [];

    public SoftwarePresenter(SDL_Window* window)
    {
        _window = window;

        // X takes pixels as they are; by default they would go through an emulated card after all.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SdlException.ThrowUnless(SDL_GetWindowSurface(window) is not null);
    }

    public bool IsSeen => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    /// <summary>
    /// Straight into the window's surface where it can be, which keeps the last frame's pixels from one showing to
    /// the next, saving a window's worth of memory and a copy; or else into a surface of the painter's own.
    /// </summary>
    public bool Prepare(Size window)
    {
        SDL_Surface* shown = SDL_GetWindowSurface(_window);
        SdlException.ThrowUnless(shown is not null);
        bool holdsLast = shown == _shown;
        _shown = shown;
        if (shown->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 && window == new Size(shown->w, shown->h))
        {
            SDL_DestroySurface(_canvas);
            _canvas = null;
            _painted = shown;
            return holdsLast;
        }

        if (_canvas is null || window != new Size(_canvas->w, _canvas->h))
        {
            SDL_DestroySurface(_canvas);
            _canvas = SDL_CreateSurface(window.Width, window.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SdlException.ThrowUnless(_canvas is not null);
            holdsLast = false;
        }

        _painted = _canvas;
        return holdsLast;
    }

    public void Paint(Frame frame, ReadOnlySpan<Rectangle> regions, bool isHurried) =>
        _painter.Paint(frame, _painted->pixels, _painted->pitch / sizeof(uint), regions, isHurried);

    public void Present(ReadOnlySpan<Rectangle> regions)
    {
        if (_rectangles.Length < regions.Length)
            _rectangles = new SDL_Rect[regions.Length * 2];
        for (int i = 0; i < regions.Length; i++)
        {
            _rectangles[i] = new SDL_Rect { x = regions[i].X, y = regions[i].Y, w = regions[i].Width, h = regions[i].Height };
            if (_painted == _canvas)
            {
                fixed (SDL_Rect* rectangle = &_rectangles[i])
                    SDL_BlitSurface(_canvas, rectangle, _shown, rectangle);
            }
        }

        fixed (SDL_Rect* rectangles = _rectangles)
            SDL_UpdateWindowSurfaceRects(_window, rectangles, regions.Length);
    }

    public void Dispose()
    {
        _painter.Dispose();
        SDL_DestroySurface(_canvas);
    }
}

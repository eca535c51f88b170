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
    public void Present(Frame frame)
    {
        ReadOnlySpan<Rectangle> changes = frame.Changes.Regions;
        if (changes.IsEmpty)
            return;

        // The frame after a resize is whole.
        Size size = frame.Letterbox.Window;
        if (_canvas is null || size != new Size(_canvas->w, _canvas->h))
        {
            SDL_DestroySurface(_canvas);
            _canvas = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SdlException.ThrowUnless(_canvas is not null);
        }

        _painter.Paint(frame, _canvas->pixels, _canvas->pitch / sizeof(uint), changes);
        SDL_Surface* shown = SDL_GetWindowSurface(_window);
        SdlException.ThrowUnless(shown is not null);
        if (shown != _shown)
        {
            // A new surface holds nothing yet.
            SDL_BlitSurface(_canvas, null, shown, null);
            SDL_UpdateWindowSurface(_window);
            _shown = shown;
            return;
        }

        if (_rectangles.Length < changes.Length)
            _rectangles = new SDL_Rect[changes.Length * 2];
        for (int i = 0; i < changes.Length; i++)
        {
            Rectangle change = changes[i];
            _rectangles[i] = new SDL_Rect { x = change.X, y = change.Y, w = change.Width, h = change.Height };
            fixed (SDL_Rect* rectangle = &_rectangles[i])
                SDL_BlitSurface(_canvas, rectangle, shown, rectangle);
        }

        fixed (SDL_Rect* rectangles = _rectangles)
            SDL_UpdateWindowSurfaceRects(_window, rectangles, changes.Length);
    }

    public void Dispose()
    {
        _painter.Dispose();
        SDL_DestroySurface(_canvas);
    }
}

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

    public SoftwarePresenter(SDL_Window* window)
    {
        _window = window;

        // X takes pixels as they are; by default they would go through an emulated card after all.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SdlException.ThrowUnless(SDL_GetWindowSurface(window) is not null);
    }

    public void Present(Frame frame)
    {
        Size size = frame.Letterbox.Window;
        if (_canvas is null || size != new Size(_canvas->w, _canvas->h))
        {
            SDL_DestroySurface(_canvas);
            _canvas = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SdlException.ThrowUnless(_canvas is not null);
        }

        _painter.Paint(frame, _canvas->pixels, _canvas->pitch / sizeof(uint));
        SDL_BlitSurface(_canvas, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose()
    {
        _painter.Dispose();
        SDL_DestroySurface(_canvas);
    }
}

using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>The resizable portrait window: it shows draw lists and reports the pointer in screen space.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int IconSide = 128;

    // Leaves room for the title bar.
    private const float ShareOfDesktop = 0.92f;

    private readonly SDL_Window* _window;
    private readonly FramePipeline _pipeline;

    /// <summary>The window stays hidden until it is opened.</summary>
    public GameWindow(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With this extension on, a tap as quick as a touchpad's arrives twice under some window managers.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SdlException.ThrowUnless(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));

        Size size = FirstSize();
        _window = SDL_CreateWindow(title, size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        SdlException.ThrowUnless(_window is not null);
        SDL_SetWindowMinimumSize(_window, Screen.Width / 6, Screen.Height / 6);
        _pipeline = new FramePipeline((IPresenter?)CardPresenter.TryCreate(_window) ?? new SoftwarePresenter(_window));
    }

    private Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Letterbox(width, height);
        }
    }

    public void Open(Sprite icon)
    {
        SetIcon(icon);
        SDL_ShowWindow(_window);
    }

    /// <summary>Reports what the player did since the last call. False once the window has been closed.</summary>
    public bool PassEvents(PointerInput pointer)
    {
        // SDL reports the first touch as the left button too.
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    return false;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    pointer.ReportMove(ToScreen(next.motion.x, next.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                    pointer.ReportPress(ToScreen(next.button.x, next.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                    pointer.ReportRelease(ToScreen(next.button.x, next.button.y));
                    break;

                // Where the mouse is captured for a drag, it only counts as gone once the button is up.
                case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !Has(SDL_WindowFlags.SDL_WINDOW_MOUSE_CAPTURE):
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    pointer.ReportCancel();
                    break;

                // The picture is kept between frames, and painted only where it changes.
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    _pipeline.LosePicture();
                    break;
            }
        }

        return true;
    }

    /// <param name="spent">How much of the frame's time the game has taken already.</param>
    public void Show(DrawList list, TimeSpan spent) => _pipeline.Show(list, Letterbox, spent);

    public void Dispose()
    {
        _pipeline.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>As tall as fits the desktop, but exactly half the screen's size where that comes close.</summary>
    private static Size FirstSize()
    {
        SDL_Rect desktop;
        float scale = 0.5f;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            scale = Math.Min(1, new Letterbox(desktop.w, desktop.h).Scale * ShareOfDesktop);
        return Size.Round(new SizeF(Screen.Size * (scale is > 0.5f and < 0.6f ? 0.5f : scale)));
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;

    private Vector2 ToScreen(float x, float y) =>
        Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    private void SetIcon(Sprite icon)
    {
        SDL_Surface* surface = SDL_CreateSurface(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SvgArt.Draw(icon, (uint*)surface->pixels, new Size(IconSide, IconSide), surface->pitch / sizeof(uint));
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }
}

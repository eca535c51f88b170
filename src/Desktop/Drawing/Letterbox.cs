using System.Drawing;

namespace BRASK.Desktop;

/// <summary>Where the screen lies in a window: as large as it fits, centred, in pixels from the top left.</summary>
public readonly record struct Letterbox
{
    public Letterbox(int width, int height)
    {
        Window = new Size(Math.Max(1, width), Math.Max(1, height));
        Scale = Math.Min((float)Window.Width / Screen.Width, (float)Window.Height / Screen.Height);
        var size = Size.Round(new SizeF(Screen.Size * Scale));
        View = new Rectangle(new Point((Window - size) / 2), size);
    }

    public Size Window { get; }
    public Rectangle View { get; }

    /// <summary>Pixels for one unit of the screen.</summary>
    public float Scale { get; }

    public Vector2 ToPixels(Vector2 screen) => Corner + ToPixelOffset(screen);

    public Vector2 ToPixelOffset(Vector2 screenOffset) => screenOffset * new Vector2(Scale, -Scale);

    public Vector2 ToScreen(Vector2 pixels) => (pixels - Corner) / new Vector2(Scale, -Scale);

    private Vector2 Corner => new(View.Left, View.Bottom);
}

using System.Drawing;

namespace BRASK.Desktop;

/// <summary>Paints a run of a frame's stamps over an area, one above the other in their order.</summary>
internal static unsafe class Layers
{
    private const uint Opaque = 0xFF000000;

    /// <summary>
    /// The last stamp before the end, and no earlier than the start, that covers the whole area opaque; -1 when
    /// there is none. What lies beneath it counts for nothing.
    /// </summary>
    public static int LastCover(Frame frame, Rectangle area, int start, int end)
    {
        ReadOnlySpan<Rectangle> covers = frame.Covers;
        for (int i = end - 1; i >= start; i--)
        {
            if (covers[i].Contains(area))
                return i;
        }

        return -1;
    }

    /// <summary>Draws the stamps from the start to before the end, where they reach into the area of the view.</summary>
    public static void Draw(Frame frame, int start, int end, uint* pixels, int stride, Rectangle area)
    {
        Rectangle view = frame.Letterbox.View;
        ReadOnlySpan<Rectangle> bounds = frame.Bounds;
        ReadOnlySpan<Stamp> stamps = frame.Stamps;
        for (int i = start; i < end; i++)
        {
            if (bounds[i].IntersectsWith(area))
                Rasterizer.Draw(stamps[i], pixels, stride, view, area);
        }
    }

    public static void Fill(uint* pixels, int stride, Rectangle area, Engine.Color color)
    {
        for (int y = area.Top; y < area.Bottom; y++)
            new Span<uint>(pixels + y * stride + area.Left, area.Width).Fill(Opaque | (uint)color.ToRgb());
    }
}

using System.Drawing;
using System.Runtime.InteropServices;

namespace BRASK.Desktop;

/// <summary>
/// Paints frames into memory of its own, which, like a window's surface, keeps its pixels from one frame to the next;
/// for pictures of the game and for tests.
/// </summary>
/// <param name="fresh">Fills the pixels of each new size; they are left as they come otherwise.</param>
public sealed class MemoryPresenter(Action<Span<uint>>? fresh = null) : IPresenter
{
    private readonly SoftwarePainter _painter = new();

    /// <summary>0xAARRGGBB in rows from the top; new each time the size changes.</summary>
    public uint[] Pixels { get; private set; } = [];

    public Size Size { get; private set; }

    /// <inheritdoc cref="SoftwarePainter.BackdropDepth"/>
    public int BackdropDepth => _painter.BackdropDepth;

    public bool IsSeen => true;

    public bool Prepare(Size window)
    {
        if (window == Size)
            return true;

        Size = window;
        Pixels = GC.AllocateUninitializedArray<uint>(window.Width * window.Height, pinned: true);
        fresh?.Invoke(Pixels);
        return false;
    }

    public void Paint(Frame frame, ReadOnlySpan<Rectangle> regions, bool isHurried) =>
        _painter.Paint(frame, Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0), Size.Width, regions, isHurried);

    public void Present(ReadOnlySpan<Rectangle> regions)
    {
    }

    public void Dispose() => _painter.Dispose();
}

namespace Engine;

public enum TouchPhase
{
    /// <summary>There is no touch.</summary>
    None,
    Began,
    Held,
    Ended,
    Cancelled,
}

/// <summary>
/// The left mouse button, which is also the first touch, in screen space. The host reports events as they come; each
/// press and each release gets a frame of its own, so that none is lost however quickly they follow each other.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<(TouchPhase Change, Vector2 Position)> _events = [];
    private bool _isReportedDown;

    internal PointerInput()
    {
    }

    public static PointerInput Current => Runtime.Current.Pointer;

    public Vector2 Position { get; private set; } = new(-1, -1);
    public TouchPhase Phase { get; private set; }

    public bool WasPressed => Phase == TouchPhase.Began;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Held;

    public bool WasReleased => Phase is TouchPhase.Ended or TouchPhase.Cancelled;

    internal bool HasMoved { get; private set; }

    public void ReportMove(Vector2 position) => _events.Enqueue((TouchPhase.None, position));

    public void ReportPress(Vector2 position)
    {
        // A second press means that the release went to another window.
        ReportCancel();
        _isReportedDown = true;
        _events.Enqueue((TouchPhase.Began, position));
    }

    public void ReportRelease(Vector2 position)
    {
        ReportMove(position);
        ReportUp(TouchPhase.Ended);
    }

    /// <summary>The window lost the pointer: the button goes up where it is, without a click.</summary>
    public void ReportCancel() => ReportUp(TouchPhase.Cancelled);

    internal void BeginFrame()
    {
        Phase = IsDown ? TouchPhase.Held : TouchPhase.None;
        Vector2 before = Position;
        while (_events.TryPeek(out (TouchPhase Change, Vector2 Position) next))
        {
            bool isUp = next.Change is TouchPhase.Ended or TouchPhase.Cancelled;

            // A drag sees the last move while the button is still down.
            if (isUp && Position != before)
                break;

            _events.Dequeue();
            if (!isUp)
                Position = next.Position;
            if (next.Change != TouchPhase.None)
            {
                Phase = next.Change;
                break;
            }
        }

        HasMoved = Position != before;
    }

    private void ReportUp(TouchPhase phase)
    {
        if (_isReportedDown)
            _events.Enqueue((phase, default));
        _isReportedDown = false;
    }
}

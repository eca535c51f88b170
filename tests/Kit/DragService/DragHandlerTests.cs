/*
 * Drives a DragHandler with a simulated pointer and checks when a press becomes a drag and how a
 * drag ends. The constructor builds one draggable piece and a camera rig, and logs hold and drop
 * events as text; xUnit creates the class anew for each case, so no state carries over. Positions
 * are given in world units and turned into screen points by At.
 */
using Valdrin.DragService;

namespace Tests.KitTests;

public sealed class DragHandlerTests : IDisposable
{
    private readonly Driver _game = Driver.Sandbox();
    private readonly DragHandler _handler;
    private readonly DraggableComponent _piece;
    private readonly List<string> _events = [];

    public DragHandlerTests()
    {
        SceneObject piece = _game.Scene.Add("piece");
        _piece = piece.Add(new DraggableComponent { Collider2D = piece.Add(new CircleCollider2D { Radius = 1 }) });

        SceneObject rig = _game.Scene.Add("rig");
        _handler = rig.Add(new DragHandler
        {
            Camera = rig.Add(new Camera { OrthographicSize = 8 }),
            DragProcessor = rig.Add(new FreeDragProcessor()),
            LayerMask = LayerMask.All,
            HoldTime = 0.5f,
        });
        _handler.OnStartHoldEvent += _ => _events.Add("hold");
        // A drop without a piece would be logged as "drop " with no name, so the expected strings
        // also rule that out.
        _handler.OnHoldEndedEvent += dropped => _events.Add($"drop {dropped?.Owner}");
        // At 1/16 s a frame, the hold time of 0.5 s is exactly 8 frames, and the cases use 7 and
        // 9.
        _game.FrameTime = 1f / 16;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The hold event comes with the press, before the hold time is up, so 7 frames still log
    /// "hold" but move nothing. The piece keeps its grip offset: pressed at 0.5 and moved to 2.5,
    /// it ends at 2. A press at 1.5 misses its radius of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 9, true, 2, "hold, drop piece")]
    [InlineData(0.5f, 7, true, 0, "hold")]
    [InlineData(1.5f, 20, true, 0, "")]
    [InlineData(0.5f, 20, false, 0, "")]
    public void Only_a_long_press_on_an_enabled_piece_drags_it(
        float pressX, int heldFrames, bool isEnabled, float endX, string events)
    {
        _piece.SetEnable(isEnabled);

        _game.Press(At(pressX)).Step(heldFrames).MoveTo(At(pressX + 2)).Release();

        Assert.Equal(endX, _piece.Transform.Position.X, 0.001f);
        Assert.Equal(events, string.Join(", ", _events));
    }

    [Theory]
    [InlineData(2, "hold")]
    [InlineData(12, "hold, drop piece")]
    public void A_handler_that_is_disabled_lets_go_and_does_not_resume(int heldFrames, string events)
    {
        _game.Press(At(0)).Step(heldFrames);
        _handler.IsEnabled = false;
        // The pointer goes down again while the handler is off and is still down when it is
        // switched on; that press must not start a hold.
        _game.Release().Press(At(3));
        _handler.IsEnabled = true;
        _game.Wait(1).MoveTo(At(4)).Release();

        Assert.Equal(0, _piece.Transform.Position.X, 0.001f);
        Assert.Equal(events, string.Join(", ", _events));
    }

    [Fact]
    public void Losing_the_pointer_drops_the_piece_once_even_if_the_drop_disables_the_handler()
    {
        // Disabling the handler drops the piece too, so doing it inside the drop event would log a
        // second drop if the drag were not already over.
        _handler.OnHoldEndedEvent += _ => _handler.IsEnabled = false;
        _game.Press(At(0)).Wait(1).MoveTo(At(2));

        _game.Runtime.Pointer.ReportCancel();
        _game.Step();

        Assert.False(_handler.IsDragging);
        Assert.Equal(["hold", "drop piece"], _events);
    }

    private Vector2 At(float x) => _game.ScreenPointOf(new Vector3(x, 0, 0));
}

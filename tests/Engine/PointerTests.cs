/*
 * Drives a sandboxed game with reported touches and checks which object the pointer hits and what
 * a button makes of it. The constructor puts one button in the middle of a fresh scene and counts
 * its clicks in a field, so a test acts through the driver and then reads that count, the button's
 * tint or the drawn quads. The ray tests skip clicking and ask the router directly. Input takes
 * effect as frames are stepped, so a result has to be read after a step, a wait or a driver call
 * that plays the touch out.
 */
namespace Tests.EngineTests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and looks the action up
    /// here. The actions take the button as a parameter because the table is static while a button
    /// is made per test. "covered" and "under a picture" differ in IsRaycastTarget alone: a picture
    /// that is no target lets the click through.
    /// </summary>
    private static readonly Dictionary<string, Action<Button>> Obstacles = new()
    {
        ["switched off"] = button => button.IsInteractable = false,
        ["locked by a group"] = button => button.Owner.Parent!.Add(new CanvasGroup { IsInteractable = false }),
        ["in a hollow group"] = button => button.Owner.Parent!.Add(new CanvasGroup { BlocksRaycasts = false }),
        ["scaled to nothing"] = button => button.Transform.LocalScale = Vector3.Zero,
        ["covered"] = button => button.Owner.Parent!.AddFill("cover").Add(new Image { IsRaycastTarget = true }),
        ["under a picture"] = button => button.Owner.Parent!.AddFill("picture").Add(new Image()),
        ["under its own icon"] = button => button.Owner.AddFill("icon").Add(new Image { IsRaycastTarget = true }),
    };

    private readonly Driver _game = Driver.Sandbox();
    private readonly Button _button;
    private int _clicks;

    public PointerTests()
    {
        _button = _game.Scene.AddCanvas().AddButton();
        _button.OnClick.Add(() => _clicks++);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_clicks_that_arrive_within_one_frame_are_two_presses_releases_and_clicks()
    {
        PointerInput pointer = _game.Runtime.Pointer;
        List<TouchPhase> phases = [];
        // Samples the phase once per frame, which makes the list a frame-by-frame record.
        _game.Scene.Root.On("update", () => phases.Add(pointer.Phase));

        // Four reports arrive before any frame has run. They have to be played back one per frame,
        // so five steps show Began, Ended, Began, Ended and then None; merging them would lose a
        // click.
        for (int i = 0; i < 2; i++)
        {
            pointer.ReportPress(Middle);
            pointer.ReportRelease(Middle);
        }

        _game.Step(5);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, TouchPhase.None], phases);
        Assert.Equal(2, _clicks);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("slide off")]
    [InlineData("router off")]
    public void A_press_that_is_broken_off_is_no_click_and_leaves_nothing_down(string how)
    {
        // The tint check proves that the press did land, without which the missing click at the
        // end would mean nothing.
        _game.Press(Middle).Wait(0.2f);
        Assert.Equal(_button.PressedTint, _button.Target.DrawnColor);

        if (how == "cancel")
            _game.Runtime.Pointer.ReportCancel();
        // For the other two cases this assigns true and so changes nothing.
        _game.Runtime.Router.IsEnabled = how != "router off";
        // Vector2.Zero is a corner of the screen, well off the button. The other cases release
        // over the button, so there it is the cancel or the disabled router that has to prevent
        // the click.
        _game.MoveTo(how == "slide off" ? Vector2.Zero : Middle).Release().Wait(0.2f);

        Assert.Equal((0, false, Color.White), (_clicks, _game.Runtime.Pointer.IsDown, _button.Target.DrawnColor));
    }

    [Theory]
    [InlineData("switched off", 0)]
    [InlineData("locked by a group", 0)]
    [InlineData("in a hollow group", 0)]
    [InlineData("scaled to nothing", 0)]
    [InlineData("covered", 0)]
    [InlineData("under a picture", 1)]
    [InlineData("under its own icon", 1)]
    public void A_button_takes_a_click_only_when_it_is_open_to_it(string obstacle, int clicks)
    {
        Obstacles[obstacle](_button);

        _game.Click(Middle);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void The_pointer_finds_what_is_drawn_in_front_whichever_canvas_was_shown_last()
    {
        Button later = _game.Scene.AddCanvas().AddButton();
        // Showing the first canvas again makes it the latest one shown, yet the canvas added later
        // must stay in front.
        _button.Owner.Parent!.SetActive(false).SetActive(true);
        Assert.Same(later.Owner, PointerRouter.Current.Raycast(Middle));

        // A canvas in the run's own scene lies in front of the game scene's canvases, again
        // whatever was toggled last.
        Button runLong = Scene.Run.AddCanvas().AddButton();
        later.Owner.Parent!.SetActive(false).SetActive(true);
        Assert.Same(runLong.Owner, PointerRouter.Current.Raycast(Middle));

        // An explicit draw order outranks both rules, even for the canvas that was at the very
        // back.
        _button.Owner.DrawOrder = new DrawOrder(1);
        Assert.Same(_button.Owner, PointerRouter.Current.Raycast(Middle));
    }

    [Fact]
    public void A_button_in_the_world_is_found_through_the_camera_and_behind_the_screen()
    {
        _game.Scene.Add("camera", 1, 0).Add(new Camera { OrthographicSize = 8 });
        SceneObject sign = _game.Scene.AddCanvas(CanvasSpace.World);
        (sign.Transform.LocalScale, sign.DrawOrder) = (new Vector3(0.01f), new DrawOrder(9));
        Button button = sign.AddButton(200, 0);

        // The screen is 1920 high and shows 16 units, so a unit is 120 pixels. The sign's button
        // is centred at 200 * 0.01 = 2, one unit right of the camera, and is 2 units wide: it
        // covers 0 to 240 from the middle. The screen button covers -100 to 100. At 50 both are
        // hit and the screen wins despite the sign's draw order of 9; -110 and 250 miss both.
        Assert.Equal(
            [null, _button.Owner, button.Owner, null],
            new[] { -110, 50, 230, 250 }.Select(x => PointerRouter.Current.Raycast(Middle + new Vector2(x, 0))));
    }

    [Fact]
    public void The_overlay_darkens_and_blocks_everything_but_its_cut_outs()
    {
        SceneObject canvas = _button.Owner.Parent!;
        canvas.AddFill("overlay").Add(new TutorialOverlayMask { IsRaycastTarget = true, Color = Color.Black });
        _game.Click(Middle);
        Assert.Equal(0, _clicks);

        _button.Owner.Add(new TutorialHighlightMarker());
        SceneObject window = canvas.AddBox("window", 100, 100, 200, 200);
        window.Add(new TutorialCompatibleMask());
        // The marker reaches 500 beyond the window on every side, and the window's mask must trim
        // its hole to 200 by 200.
        window.AddFill("overflowing", margin: -500).Add(new TutorialHighlightMarker());
        _game.Click(Middle);

        Assert.Equal(1, _clicks);
        Rect[] dark = [.. _game.Quads().Where(quad => quad.Color == Color.Black).Select(quad => quad.Box())];
        // Two holes of 200 by 200 overlap in a 100 by 100 corner, which is added back because it
        // was subtracted twice: 2073600 - 80000 + 10000 = 2003600. The sum also fails if dark
        // boxes overlap, since the shared area would count twice.
        Assert.Equal(1080 * 1920 - 2 * 200 * 200 + 100 * 100, dark.Sum(box => box.Width * box.Height));
        Assert.DoesNotContain(dark, box => box.Contains(Middle));
    }
}

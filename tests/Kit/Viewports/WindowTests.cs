/*
 * Checks windows at three levels: one window with its transitions, the handler that stacks several
 * windows and decides which takes input, and the button that guards against hasty clicks.
 * HiddenWindow builds a closed window with a chosen transition for the first kind of test, and
 * TemplateOf supplies the handler with window types. Waits are chosen to land inside or beyond a
 * transition, so changing a duration can change what a test proves.
 */
using Tamrik.Viewports;

namespace Tests.KitTests;

public sealed class WindowTests
{
    private sealed class First : Window
    {
        public void Close() => Dismiss();
    }

    private sealed class Second : Window, ISingleWindow;

    private sealed class Hud : Window, IPermanentWindow;

    [Theory]
    [InlineData("fade")]
    [InlineData("scale")]
    [InlineData("move")]
    [InlineData("all")]
    public void An_immediate_show_or_hide_wins_over_a_running_transition(string kind)
    {
        using var game = Driver.Sandbox();
        First window = HiddenWindow(kind);

        window.Show();
        // Lands while the window is still opening. The longer wait after the immediate call gives
        // a transition that was not stopped the time to spoil the result.
        game.Wait(0.2f);
        window.HideImmediate();
        game.Wait(1);
        Assert.Equal((0, false), (window.Alpha, window.Owner.IsActive));

        window.Show();
        game.Wait(1);
        AssertOpen(window);

        window.Hide();
        game.Wait(0.2f);
        window.ShowImmediate();
        game.Wait(1);
        AssertOpen(window);

        window.Hide();
        game.Wait(1);
        window.Show();
        game.Wait(0.2f);
        // Dismissing a window that is still opening must leave it as hidden as HideImmediate does.
        window.Close();
        game.Wait(1);
        Assert.Equal((0, false), (window.Alpha, window.Owner.IsActive));
    }

    [Fact]
    public void Parallel_transitions_play_while_paused_and_end_with_the_slowest()
    {
        using var game = Driver.Sandbox();
        First window = HiddenWindow("all");
        int shown = 0;
        window.OnShowed += _ => shown++;
        Time.Scale = 0;

        window.Show();
        // At 0.7 seconds the fade is complete, so alpha is 1, but the move lasts 0.8 and OnShowed
        // must wait for it. The next 0.15 seconds bring the total to 0.85, past the slowest.
        game.Wait(0.7f);
        Assert.Equal((1, 0), (window.Alpha, shown));

        game.Wait(0.15f);
        Assert.Equal(1, shown);
        AssertOpen(window);
    }

    [Fact]
    public void Only_the_top_window_takes_input_or_else_the_permanent_ones()
    {
        using var game = Driver.Sandbox(scene => scene.Add("Windows").Add(new ViewportInstaller
        {
            Windows = [TemplateOf<Hud>(), TemplateOf<First>(), TemplateOf<Second>()],
        }));
        var windows = game.Resolve<IViewportHandler>();
        Assert.Equal("Hud", Interactable());

        windows.Show<First>();
        windows.Show<Second>();
        // Both ordinary windows count as active, though only the upper one takes input; the
        // permanent Hud is left out of the count.
        Assert.Equal(("Second", 2), (Interactable(), windows.ActiveWindowAmount));
        Assert.False(windows.CanBeShown(windows.GetWindow<First>()!));

        windows.HideTop();
        Assert.Equal("First", Interactable());

        windows.Show<Second>();
        // Hides a window from beneath the top one, which must keep the input.
        windows.Hide<First>();
        Assert.Equal(("Second", 1), (Interactable(), windows.ActiveWindowAmount));

        windows.HideAll();
        Assert.Equal(("Hud", 0), (Interactable(), windows.ActiveWindowAmount));

        // Windows are registered by type, so a second instance of First is refused even though it
        // is a different object.
        var error = Assert.Throws<InvalidOperationException>(
            () => ((ViewportHandler)windows).Register(TemplateOf<First>().Instantiate()));
        Assert.Equal("Window of type First is already registered.", error.Message);

        // Single throws unless exactly one group takes input, so each call also checks that the
        // others are blocked. The name is the type's, as given by TemplateOf.
        string Interactable() => game.FindAll<CanvasGroup>().Single(group => group.IsInteractable).Owner.Name;
    }

    [Fact]
    public void A_button_runs_its_latest_action_and_ignores_a_click_that_follows_too_quickly()
    {
        using var game = Driver.Sandbox(scene =>
            scene.Add("Canvas").AddWindowCanvas(default).Owner.AddBox("Button", 0, 0, 200, 100).AddButton("red"));
        var button = game.Find<ButtonBehaviour>();
        string clicks = "";
        button.Init(() => clicks += "old");
        button.Init(() => clicks += "x");

        game.Click(button).Wait(0.2f).Click(button);
        Assert.Equal("x", clicks);

        // This click comes about 0.3 seconds after the first and counts. The ignored one at 0.2
        // therefore did not start the waiting time anew.
        game.Wait(0.1f).Click(button);
        Assert.Equal("xx", clicks);

        button.SetInteractive(false);
        // Waits well past the time between clicks, so only SetInteractive can explain why this one
        // is ignored.
        game.Wait(0.5f).Click(button);
        Assert.Equal("xx", clicks);
    }

    private static void AssertOpen(Window window)
    {
        Assert.True(window.IsShowed && window.Owner.IsActive && window.Get<CanvasGroup>()!.IsInteractable);
        // An interrupted move or scale would leave an offset or a size other than one here.
        Assert.Equal((Vector3.Zero, Vector3.One), (window.Transform.Position, window.Transform.LocalScale));
    }

    private static Template<T> TemplateOf<T>() where T : Window, new() => new(typeof(T).Name, root =>
    {
        root.Add(new CanvasGroup());
        return root.Add(new T());
    });

    private static First HiddenWindow(string kind)
    {
        SceneObject root = Scene.Current.Add("Window");
        root.Add(new CanvasGroup());
        OrderedDictionary<string, WindowTransition> transitions = new()
        {
            ["scale"] = root.Add(new ScaleWindowTransition { RectTransform = root.Rect }),
            ["fade"] = root.Add(new FadeWindowTransition()),
            ["move"] = root.Add(new MoveWindowTransition
            {
                FromAnchor = Scene.Current.Add("Closed", 0, -500).Rect,
                ToAnchor = Scene.Current.Add("Open").Rect,
                Duration = 0.8f,
            }),
        };
        // The values are copied before this entry is added, so the animator holds the three single
        // transitions and not itself.
        transitions["all"] = root.Add(new WindowAnimator { WindowTransitions = [.. transitions.Values] });

        First window = root.Add(new First { WindowTransition = transitions[kind] });
        window.HideImmediate();
        return window;
    }
}

/*
 * Checks which of several overlapping graphics gets the pointer, in small sandbox scenes without
 * the game itself. One test asks the router directly what a raycast hits. The other turns the
 * router off and lets the filtered handler deliver the events, which a Recorder on each target
 * adds to the shared list in order of arrival.
 */
namespace Tests.GameTests;

public sealed class InputFilterTests
{
    /// <summary>
    /// All targets are boxes at offset 0, 0, so they overlap at this point.
    /// </summary>
    private static readonly Vector2 Middle = Screen.Size / 2;

    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    [Fact]
    public void The_tutorial_raycaster_reaches_a_graphic_only_while_it_is_highlighted()
    {
        TutorialHighlightMarker marker = null!;
        using var game = Driver.Sandbox(scene =>
        {
            SceneObject canvas = AddCanvas(scene, new TutorialGraphicRaycaster());
            marker = AddTarget(canvas, "marked").Add(new TutorialHighlightMarker { IsEnabled = false });
            AddTarget(canvas, "cover");
        });

        // The cover has no marker either, so nothing at all is hit until the marker is enabled.
        Assert.Null(game.Runtime.Router.Raycast(Middle));
        marker.IsEnabled = true;
        Assert.Same(marker.Owner, game.Runtime.Router.Raycast(Middle));
    }

    [Fact]
    public void The_filtered_handler_serves_the_first_allowed_graphic_and_clicks_only_where_it_pressed()
    {
        using var game = Driver.Sandbox(scene =>
        {
            SceneObject first = AddCanvas(scene, new GraphicRaycaster());
            AddTarget(first, "first").Layer = Layers.Interface;
            AddTarget(first, "cover");
            AddTarget(AddCanvas(scene, new GraphicRaycaster()), "second").Layer = Layers.Interface;
            scene.Add("Input").Add(new LayerFilteredUIInputHandler { AllowLayer = LayerMask.Of(Layers.Interface) });
        });
        // With the router off, only the handler under test can send events.
        game.Runtime.Router.IsEnabled = false;

        game.Click(Middle).Press(Middle).MoveTo(Vector2.Zero).Release();

        // The second press leaves the target before the release, so it ends in "up" with no click.
        // The cover and the second canvas must receive nothing.
        string[] expected = ["enter", "down", "up", "click", "down", "exit", "up"];
        Assert.Equal(expected.Select(what => $"first {what}"), _events);
        Assert.Equal("first", game.Runtime.Router.Selected?.Name);
    }

    private static SceneObject AddCanvas(Scene scene, GraphicRaycaster raycaster) =>
        scene.Add("Canvas").Add(new Canvas()).Owner.Add(raycaster).Owner;

    private SceneObject AddTarget(SceneObject canvas, string name) =>
        canvas.AddBox(name, 0, 0, 100, 100).AddVeil(Color.White).Owner.Add(new Recorder(_events)).Owner;

    private sealed class Recorder(List<string> events) : Component, IHoverListener, IPressListener, IClickListener
    {
        public void OnPointerEnter(PointerEvent pointer) => Record("enter");

        public void OnPointerExit(PointerEvent pointer) => Record("exit");

        public void OnPointerDown(PointerEvent pointer) => Record("down");

        public void OnPointerUp(PointerEvent pointer) => Record("up");

        public void OnPointerClick(PointerEvent pointer) => Record("click");

        private void Record(string what) => events.Add($"{Owner.Name} {what}");
    }
}

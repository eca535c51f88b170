/*
 * Builds small scenes and inspects the quads that the renderer puts out for them: their order,
 * boxes, colors and letters. Sprites print as their names, so a frame can be compared as a line of
 * words. Expected positions are in pixels of a screen 1080 wide and 1920 high, with its middle at
 * (540, 960). The helpers at the end make sprites and labels of fixed sizes that the expected
 * numbers rest on.
 */
namespace Tests.EngineTests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets a sandbox of
    /// its own, disposed of after it.
    /// </summary>
    private readonly Driver _game = Driver.Sandbox();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Things_are_drawn_by_space_layer_order_height_and_then_scene_order()
    {
        // Added first and expected last: what is on a screen canvas is drawn after what is in the
        // world.
        _game.Scene.AddCanvas().AddFill("screen").Add(new Image(Named("screen")));
        // The layer counts before the order within it: -5 in layer 200 still comes after 1 in
        // layer 1.
        Add("top", new DrawOrder(200, -5));
        Add("raised", new DrawOrder(1, 1));
        // The hat has no order of its own, so it is drawn right after its parent. Its height of 9
        // doesn't send it behind "far".
        Add("near", new DrawOrder(1, ByHeight: true), y: -3)
            .AddChild("hat", 0, 9).Add(new SpriteRenderer(Named("hat")));
        Add("far", new DrawOrder(1, ByHeight: true), y: 2);
        Add("sunk", new DrawOrder(1, -1));
        Add("ground", null);
        Add("hidden", null).SetActive(false);

        Assert.Equal(
            "ground sunk far near hat raised top screen", string.Join(' ', _game.Quads().Select(quad => quad.Sprite)));

        SceneObject Add(string name, DrawOrder? order, float y = 0)
        {
            SceneObject thing = _game.Scene.Add(name, 0, y).Add(new SpriteRenderer(Named(name))).Owner;
            thing.DrawOrder = order;
            return thing;
        }
    }

    /// <summary>The renderer keeps what it learns of the tree from frame to frame; each change tries that.</summary>
    [Fact]
    public void What_is_drawn_follows_every_change_to_the_tree()
    {
        SceneObject canvas = _game.Scene.AddCanvas();
        SceneObject panel = canvas.AddBox("panel", 0, 0, 100, 100);
        panel.Add(new Image(Named("panel")));
        SceneObject pawn = _game.Scene.Add("pawn").Add(new SpriteRenderer(Named("pawn"))).Owner;
        SceneObject rook = _game.Scene.Add("rook").Add(new SpriteRenderer(Named("rook"))).Owner;
        SceneObject bare = _game.Scene.Add("bare");
        SceneObject under = bare.AddChild("under");
        Assert.Equal("pawn rook panel", Drawn());

        (Action Change, string Drawn)[] steps =
        [
            (() => rook.SetActive(false), "pawn panel"),
            (() => bare.Add(new SpriteRenderer(Named("bare"))), "pawn bare panel"),
            (() => bare.Add(new SpriteRenderer(Named("bare2"))), "pawn bare bare2 panel"),
            (() => under.Add(new SpriteRenderer(Named("under"))), "pawn bare bare2 under panel"),
            (() => rook.SetActive(true), "pawn rook bare bare2 under panel"),
            (() => pawn.DrawOrder = new DrawOrder(1), "rook bare bare2 under pawn panel"),
            (() => bare.DrawOrder = new DrawOrder(2), "rook pawn bare bare2 under panel"),
            (() => pawn.DrawOrder = null, "pawn rook bare bare2 under panel"),
            (() => bare.Destroy(), "pawn rook panel"),
            (() => rook.AddChild("knight").Add(new SpriteRenderer(Named("knight"))), "pawn rook knight panel"),
            (() => panel.Add(new CanvasGroup { Alpha = 0 }), "pawn rook knight"),
            (() => panel.Get<CanvasGroup>()!.Alpha = 1, "pawn rook knight panel"),
            (() => canvas.SetActive(false), "pawn rook knight"),
        ];

        // The steps build on one another, so a step moved or left out changes what the later ones
        // should draw. Rook, for example, is hidden by the first and must be back in its old place
        // after the fifth.
        foreach ((Action change, string drawn) in steps)
        {
            change();
            Assert.Equal(drawn, Drawn());
        }

        // Over some frames, since the renderer goes straight through a tree that has just changed, and walks it once
        // it has held still.
        string Drawn()
        {
            // Spread into an array so that the game is stepped six times in all. Left as a lazy
            // query, it would step again each time it was read.
            string[] frames =
            [
                .. Enumerable.Range(0, 6).Select(_ => string.Join(' ', _game.Step().Quads().Select(quad => quad.Sprite))),
            ];
            Assert.All(frames, frame => Assert.Equal(frames[0], frame));
            return frames[0];
        }
    }

    [Fact]
    public void A_sprite_is_seen_through_the_camera_and_glows_while_it_emits()
    {
        _game.Scene.Add("camera", 1, 0).Add(new Camera { OrthographicSize = 4 });
        SpriteRenderer sprite = _game.Scene.Add("unit", 2, 1).Add(new SpriteRenderer(Named("unit")));
        // A size of 4 shows 8 units over 1920 pixels, so a unit is 240 pixels. The unit stands one
        // to the right of the camera and one above it: (540 + 240, 960 + 240). Its sprite of 120
        // is one unit wide.
        Assert.Equal(Rect.Around(new Vector2(780, 1200), new Vector2(240)), Assert.Single(_game.Quads()).Box());

        sprite.Material.Emission = Color.Red;
        Assert.Equal(
            [(false, Color.White), (true, Color.Red)], _game.Quads().Select(quad => (quad.IsGlow, quad.Color)));
    }

    [Fact]
    public void Rectangles_follow_their_anchors_when_the_parent_changes()
    {
        SceneObject panel = _game.Scene.AddCanvas().AddBox("panel", 60, 40, 400, 200);
        RectTransform corner = panel.AddBox("corner", -10, -10, 20, 20).Rect.AnchorTo(Vector2.One);
        RectTransform fill = panel.AddFill("track", margin: 10).AddFill("fill").Rect;
        panel.Add(new Slider(fill)).Value = 0.25f;

        // The panel's middle is at (600, 1000), so it now reaches from (190, 950) to (1010, 1050).
        // The corner's middle lies 10 inside the top right, at (1000, 1040). The track, 10 inside
        // the panel, starts at (200, 960) and is 800 wide, of which the slider fills a quarter.
        panel.Rect.SizeDelta = new Vector2(820, 100);

        Assert.Equal(new Rect(new(990, 1030), new(20, 20)), corner.ScreenBox);
        Assert.Equal(new Rect(new(200, 960), new(200, 80)), fill.ScreenBox);
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_is_cut_at_its_fill_and_fades_with_its_groups()
    {
        SceneObject canvas = _game.Scene.AddCanvas();
        SceneObject bar = canvas.AddBox("bar", 0, 0, 400, 100);
        canvas.Add(new CanvasGroup { Alpha = 0.5f });
        bar.Add(new CanvasGroup { Alpha = 0.5f });
        var frame = new Sprite("frame", new Vector2(40), () => "") { Border = new(10, 10, 10, 10) };
        Image image = bar.Add(new Image(frame));
        // The borders of 10 at both ends leave 380 of the 400 for the middle.
        Assert.Equal([10, 380, 10], Widths());

        image.FillAmount = 0.5f;
        // Half of 400 is 200: the left border of 10 stays whole, the middle is cut to 190 and the
        // right border goes.
        Assert.Equal([10, 190], Widths());
        // The middle of the sprite runs from 0.25 to 0.75 of its width, and half of it is shown,
        // so the piece ends at 0.5. The alphas of the two groups multiply to 0.25.
        Assert.Equal((0.5f, 0.25f), (_game.Quads()[1].Piece.Max.X, _game.Quads()[1].Color.A));

        // Takes the middle row of the sliced image, the only one 80 high: 100 less a border of 10
        // above and below.
        IEnumerable<float> Widths() => _game.Quads().Where(quad => quad.Up.Y == 80).Select(quad => quad.Right.X);
    }

    /// <summary>
    /// Each letter is given as its left edge in pixels and its height in half lines from the middle
    /// of the box. "ab cd" just fits into 50; "ab cde" would need 60 and wraps. An empty line still
    /// takes up its height, spaces draw nothing, and the tag &lt;i&gt; isn't known, so it appears
    /// as three letters.
    /// </summary>
    [Theory]
    [InlineData("ab cd", TextAlignment.Left, "0:0 10:0 30:0 40:0")]
    [InlineData("ab cde", TextAlignment.Center, "15:1 25:1 10:-1 20:-1 30:-1")]
    [InlineData("a\n\nb", TextAlignment.Right, "40:2 40:-2")]
    [InlineData("<b>a</b><i>", TextAlignment.Left, "0:0 10:0 20:0 30:0")]
    [InlineData("", TextAlignment.Left, "")]
    public void Text_wraps_between_words_and_is_aligned(
        string text, TextAlignment alignment, string columnsAndHalfLines)
    {
        Rect box = AddLabel(text, alignment).Rect.ScreenBox;

        IEnumerable<string> letters = _game.Quads().Select(quad =>
            $"{Maths.RoundToInt(quad.Origin.X - box.Min.X)}:"
            + $"{Maths.RoundToInt((quad.Box().Center - box.Center).Y / 8.75f)}");

        Assert.Equal(columnsAndHalfLines, string.Join(' ', letters));
    }

    [Fact]
    public void Tags_change_letters_and_text_that_is_too_long_shrinks_into_its_box()
    {
        Label label = AddLabel("a<color=#FF0000><b>b</b></color><sprite name=\"coin\">", TextAlignment.Center);
        // The color tag reaches the letter inside it but not the sprite, which stays white.
        Assert.Equal(
            [(BlockFont.Regular, Color.White), (BlockFont.Bold, Color.Red), (BlockFont.Coin, Color.White)],
            _game.Quads().Select(quad => (quad.Sprite, quad.Color)));

        label.Text = "unbreakable";
        // Eleven letters of 10 need 110 in a box of 50, so the scale can be 5/11 at most. The
        // lower bound catches text that shrinks much more than it has to.
        Assert.InRange(label.Fit, 0.4f, 5f / 11);
        Assert.All(_game.Quads(), quad => Assert.True(label.Rect.ScreenBox.Contains(quad.Box().Max)));
    }

    private static Sprite Named(string name) => new(name, new Vector2(120), () => "");

    private Label AddLabel(string text, TextAlignment alignment) => _game.Scene.AddCanvas()
        .AddBox("label", 0, 0, 50, 100)
        .Add(new Label(BlockFont.Font, text) { Size = 10, Wraps = true, Alignment = alignment });
}

using System.Drawing;
using System.Runtime.InteropServices;
using BRASK.Desktop;
using SkiaSharp;
using Color = Engine.Color;

namespace Tests.DesktopTests;

public class DrawingTests
{
    /// <summary>
    /// Given to Show as the frame's lateness; zero, so that no frame here counts as late.
    /// </summary>
    private static readonly TimeSpan OnTime = TimeSpan.Zero;

    /// <summary>
    /// The screen is 1080 by 1920 with y upwards, while pixels count down from the top. At 540 by
    /// 960 a pixel is two units, so (492, 42) becomes (984, (960 - 42) * 2 = 1836). A window of
    /// 1920 by 960 has bars of (1920 - 540) / 2 = 690 at the sides, and one of 270 by 1000 has bars
    /// of (1000 - 480) / 2 = 260 above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(540, 960, 492, 42, 984, 1836)]
    [InlineData(1920, 960, 690, 960, 0, 0)]
    [InlineData(270, 1000, 270, 260, 1080, 1920)]
    public void The_pointer_and_the_picture_agree_on_the_letterbox(
        int width, int height, float pixelX, float pixelY, float screenX, float screenY)
    {
        var letterbox = new Letterbox(width, height);

        Assert.Equal(new Vector2(screenX, screenY), letterbox.ToScreen(new Vector2(pixelX, pixelY)));
        Assert.Equal(new Vector2(pixelX, pixelY), letterbox.ToPixels(new Vector2(screenX, screenY)));
    }

    [Fact]
    public void The_lettering_covers_printable_ASCII()
    {
        // Both ends count: 126 - 32 + 1 = 95 characters.
        IEnumerable<char> printable = Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code);

        // Sorted, because a dictionary promises no order. A glyph too many fails as much as one
        // missing.
        Assert.Equal(printable, Lettering.Font.Glyphs.Keys.Order());
    }

    [Fact]
    public void Every_picture_and_letter_draws_something_in_a_place_of_its_own()
    {
        using var atlas = new Atlas(0.5f);
        Dictionary<AtlasPage, List<Rectangle>> taken = [];
        foreach (Sprite sprite in Art.All.Concat(Lettering.Sprites))
        {
            (AtlasPage page, Rectangle area) = atlas.Get(sprite, zoom: 1);
            // Blocks are compared with their margins, so pictures may not reach into each other's
            // margin either.
            var block = Rectangle.Inflate(area, AtlasPage.Margin, AtlasPage.Margin);
            taken.TryAdd(page, []);

            Assert.True(new Rectangle(default, page.Size).Contains(block), $"{sprite} leaves its page");
            Assert.DoesNotContain(taken[page], block.IntersectsWith);
            Assert.True(HasInk(page, area), $"{sprite} is empty");
            taken[page].Add(block);
        }
    }

    [Fact]
    public void The_atlas_does_not_grow_with_sprites_that_come_and_go()
    {
        using var atlas = new Atlas(0.5f);
        HashSet<AtlasPage> pages = [];
        for (int frame = 0; frame < 200; frame++)
        {
            atlas.BeginFrame();
            // The passing picture is a new object each frame, while the coin is asked for every
            // time and must stay drawn through all the changes of page.
            pages.Add(atlas.Get(new Sprite("passing", new Vector2(700), () => Sprite.Blank.Svg), zoom: 1).Page);
            (AtlasPage page, Rectangle area) = atlas.Get(Art.Get("ui/coin"), zoom: 1);

            Assert.True(!page.IsDisposed && HasInk(page, area));
            // The set keeps pages that have been disposed of, so only the living are counted, and
            // there may be two at most.
            Assert.InRange(pages.Count(each => !each.IsDisposed), 1, 2);
        }
    }

    [Fact]
    public void A_white_picture_taken_from_the_colour_one_is_the_art_drawn_in_white()
    {
        using var fromColour = new Atlas(0.5f);
        using var fromArt = new Atlas(0.5f);
        foreach (Sprite sprite in Art.All)
        {
            // The colour picture has to be held first for the silhouette to be taken from it. The
            // other atlas never holds it, and so must draw the silhouette from the art.
            fromColour.Get(sprite, zoom: 1.5f);
            AtlasEntry taken = fromColour.Get(sprite, zoom: 1.5f, isSilhouette: true);
            AtlasEntry drawn = fromArt.Get(sprite, zoom: 1.5f, isSilhouette: true);

            Assert.True(Texels(drawn).SequenceEqual(Texels(taken)), $"{sprite} differs");
            Assert.Equal(CoreOf(drawn).Size, CoreOf(taken).Size);
        }
    }

    [Fact]
    public void A_new_scene_gives_back_the_room_of_the_last_ones_pictures_and_draws_its_own_alike()
    {
        using var atlas = new Atlas(0.5f);
        atlas.BeginFrame();
        AtlasEntry before = atlas.Get(Art.Get("ui/coin"), zoom: 1);
        atlas.BeginFrame();
        // Without a new scene, the next frame gets the very same entry back.
        Assert.Equal(before, atlas.Get(Art.Get("ui/coin"), zoom: 1));

        atlas.BeginFrame(isNewScene: true);
        AtlasEntry after = atlas.Get(Art.Get("ui/coin"), zoom: 1);
        Assert.True(before.Page.IsDisposed && !after.Page.IsDisposed && HasInk(after.Page, after.Area));
    }

    [Fact]
    public void A_new_scene_copies_what_the_last_frame_showed_and_gives_back_the_rest()
    {
        using var atlas = new Atlas(0.5f);
        atlas.BeginFrame();
        AtlasEntry shown = atlas.Get(Art.Get("ui/coin"), zoom: 1);
        AtlasEntry gone = atlas.Get(Art.Get("ui/disc"), zoom: 1);
        (uint[] texels, Rectangle core) = (Texels(shown), CoreOf(shown));

        // Only the coin is named as shown. Its texels had to be read before this call, which
        // disposes of the page they were on.
        atlas.BeginFrame(isNewScene: true, shownLast: new HashSet<AtlasEntry> { shown });
        AtlasEntry copied = atlas.Reserve(Art.Get("ui/coin"), zoom: 1);
        AtlasEntry drawnAgain = atlas.Reserve(Art.Get("ui/disc"), zoom: 1);

        Assert.True(shown.Page.IsDisposed && gone.Page.IsDisposed);
        // Filled lists the blocks whose texels are in place: the coin's is there at once, being a
        // copy, while the disc's is only reserved.
        Assert.Contains(Block(copied), copied.Page.Filled);
        Assert.DoesNotContain(Block(drawnAgain), drawnAgain.Page.Filled);
        Assert.Equal(texels, Texels(copied));
        Assert.Equal(core, CoreOf(copied));
    }

    [Theory]
    [InlineData(1f, 0, true)]
    [InlineData(0.99f, 0, false)]
    [InlineData(1f, 30, false)]
    public void What_an_opaque_fill_hides_is_drawn_meanwhile_and_shows_as_if_drawn_at_once(
        float alpha, float margin, bool hides)
    {
        RawImage cover = null!;
        using var game = Driver.Sandbox(scene =>
        {
            scene.Add("Below").Add(new Canvas()).Owner.AddPicture("ui/coin", 500, 900, 3);
            SceneObject fill = scene.Add("Above").Add(new Canvas()).Owner.AddFill("Cover", margin);
            cover = fill.Add(new RawImage(Art.Get("ui/pattern")) { IsOpaque = true, Color = Color.White.WithAlpha(alpha) });
        });
        using var window = new FramePipeline(new MemoryPresenter());
        var letterbox = new Letterbox(540, 960);

        DrawList covered = game.Step().Runtime.Draw();
        window.Show(covered, letterbox, OnTime);
        // A hidden coin is a quad without a stamp, hence one fewer. With an alpha of 0.99 or a
        // margin of 30, every quad still gets its stamp.
        Assert.Equal(hides ? covered.Quads.Length - 1 : covered.Quads.Length, window.Frame.Stamps.Length);

        // Against a frame that never saw the cover, and so drew the coin with its first frame.
        cover.Owner.SetActive(false);
        DrawList bare = game.Step().Runtime.Draw();
        window.Show(bare, letterbox, OnTime);
        using var atOnce = new FramePipeline(new MemoryPresenter());
        atOnce.Show(bare, letterbox, OnTime);
        // With the cover inactive the coin is the last stamp. EntryOf works its area out from the
        // stamp's texels, whose height is negative, so the top is Texel.Y + Texels.Y.
        AtlasEntry coin = EntryOf(window.Frame.Stamps[^1]);
        Assert.Contains(Block(coin), coin.Page.Filled);
        Assert.Equal(Texels(EntryOf(atOnce.Frame.Stamps[^1])), Texels(coin));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_size_drawn_later_stands_in_until_it_is_finished_as_it_would_be_drawn_at_once(bool isFaint)
    {
        Sprite disc = Art.Get("ui/disc");
        using var later = new Atlas(0.5f);
        using var exact = new Atlas(0.5f);
        later.BeginFrame();
        exact.BeginFrame();
        AtlasEntry drawnAtOnce = exact.Get(disc, zoom: 4);

        // Another size held stands in; or, for a picture first shown faintly, one drawn rough at once.
        AtlasEntry? held = isFaint ? null : later.Get(disc, zoom: 2);
        later.BeginFrame();
        AtlasEntry shown = later.Reserve(disc, zoom: 4, isFaint: isFaint);
        later.DrawReserved();
        // For a faint picture nothing was held, and this compares the entry with itself; there the
        // width below is what tells.
        Assert.Equal(held ?? shown, shown);
        // A picture held for zoom 2 is about half as wide as one for zoom 4, which is under 0.75.
        // A rough one may have a quarter of the width at most.
        Assert.InRange(shown.Area.Width, 1, drawnAtOnce.Area.Width * (isFaint ? 0.25f : 0.75f));
        Assert.NotEqual(shown, later.Get(disc, zoom: 4, isSilhouette: true));

        // Draws what was put off. The finished picture is asked for in the frame after it.
        later.FinishLater();
        later.BeginFrame();
        AtlasEntry finished = later.Get(disc, zoom: 4);
        Assert.Contains(Block(finished), finished.Page.Filled);
        Assert.Equal(Texels(drawnAtOnce), Texels(finished));
        Assert.Equal(CoreOf(drawnAtOnce), CoreOf(finished));
        Assert.False(CoreOf(finished).IsEmpty);
    }

    [Fact]
    public void A_stand_in_that_a_frame_shows_stays_while_room_is_made_for_its_new_size()
    {
        // Too large to share a page, as a popup's rays are.
        Sprite rays = new("rays", new Vector2(1600), () => Sprite.Blank.Svg);
        var shown = new PageHold();
        using var atlas = new Atlas(0.5f, shown);
        atlas.BeginFrame();
        atlas.Get(rays, zoom: 1);
        shown.Release();

        // Out of sight for a while, as behind a loading screen, and then wanted a little larger.
        for (int frame = 0; frame < 20; frame++)
            atlas.BeginFrame();
        // Nothing is held at zoom 1.5, so the picture drawn at 1 stands in. Its page has gone
        // unused for 20 frames and would be the first to give way to the new size, were it not
        // about to be shown.
        AtlasEntry standIn = atlas.Reserve(rays, zoom: 1.5f);
        atlas.DrawReserved();
        Assert.True(!standIn.Page.IsDisposed && HasInk(standIn.Page, standIn.Area));

        // Once the frame is on the screen, the page may go like any other.
        shown.Release();
        atlas.FinishLater();
        for (int frame = 0; frame < 20; frame++)
            atlas.BeginFrame();
        // Another picture as large needs room, and with the hold released the old page makes way.
        atlas.Get(new Sprite("next", new Vector2(1600), () => Sprite.Blank.Svg), zoom: 1);
        Assert.True(standIn.Page.IsDisposed);
    }

    [Fact]
    public void A_full_atlas_page_never_splits_a_frame_into_more_draw_calls()
    {
        using var game = Driver.Sandbox();
        SceneObject canvas = game.Scene.Add("Canvas").Add(new Canvas()).Owner;
        Image passing = canvas.AddBox("Passing", 0, 0, 700, 700).Add(new Image());
        canvas.AddPicture("ui/coin", 0, 0, 1);
        using var window = new FramePipeline(new MemoryPresenter());
        HashSet<AtlasPage> pages = [];
        for (int i = 0; i < 200; i++)
        {
            passing.Sprite = new Sprite("passing", new Vector2(700), () => Sprite.Blank.Svg);
            window.Show(game.Runtime.Draw(), new Letterbox(540, 960), OnTime);
            // The passing box was added before the coin, so its stamp comes first.
            pages.Add(window.Frame.Stamps[0].Page);

            // Must hold in each of the 200 frames, those in which a picture moves to another page
            // included.
            Assert.Equal(2, window.Frame.DrawCalls);
        }

        // At least two pages, or no page ever filled up and the loop has shown nothing.
        Assert.NotInRange(pages.Count, 0, 1);
    }

    [Theory]
    [InlineData(540, 0)]
    [InlineData(540, 30)]
    [InlineData(1080, 0)]
    [InlineData(613, 90)]
    public void A_translucent_nine_slice_has_no_seams(int width, float degrees)
    {
        using var game = Driver.Sandbox(scene =>
        {
            SceneObject plate = scene.Add("Canvas").Add(new Canvas()).Owner.AddBox("Plate", 1, 1, 400, 400);
            plate.Add(new Image(Art.Get("ui/plate")) { Color = Color.Red.WithAlpha(0.4f), BorderScale = 6 });
            plate.Transform.Rotation = degrees;
        });
        using var photographer = new Photographer(width, width * 16 / 9);
        SKBitmap picture = photographer.Take(game.Runtime);

        // At a width of 540 the reach is 45, so the offsets run from -45 to 44 and 90 by 90 pixels
        // around the centre are looked at.
        int reach = width / 12;
        IEnumerable<int> offsets = Enumerable.Range(-reach, 2 * reach);
        IEnumerable<SKColor> middle = offsets.SelectMany(
            _ => offsets, (x, y) => picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y));
        // Red at 0.4 over black is 255 * 0.4 = 102. Where two slices overlapped it would be
        // blended twice, 102 + 0.6 * 102 = 163, and a gap would be darker; either adds a second
        // colour.
        Assert.Equal([new SKColor(102, 0, 0)], middle.Distinct());
    }

    [Fact]
    public void A_glow_adds_its_colour_over_the_silhouette_only()
    {
        using var game = Driver.Sandbox(scene =>
        {
            scene.Add("Camera").Add(new Camera { OrthographicSize = 8, Background = Color.Green });
            var disc = new SpriteRenderer(Art.Get("ui/disc")) { Color = Color.Hex(0x000080) };
            scene.Add("Disc").Add(disc).Material.Emission = Color.Red;
        });
        using var photographer = new Photographer(540, 960);
        SKBitmap picture = photographer.Take(game.Runtime);

        // The disc's own blue, 0x80 = 128, is kept, and the glow adds 255 of red to it.
        Assert.Equal(new SKColor(255, 0, 128), picture.GetPixel(270, 480));
        // This pixel lies about 41 from the centre, off the round disc, and must keep the camera's
        // green; a glow over the sprite's whole rectangle could redden it.
        Assert.Equal(new SKColor(0, 255, 0), picture.GetPixel(270 + 29, 480 + 29));
    }

    [Fact]
    public void A_fight_painted_a_column_at_a_time_has_the_pixels_of_one_painted_whole()
    {
        // Rows a pixel wide are drawn as a four in part, or one pixel at a time where the stamp leans; whole ones
        // four at a time.
        using Play game = HeaviestFight.Endless();
        using var window = new FramePipeline(new MemoryPresenter());
        var letterbox = new Letterbox(540, 960);
        // Together the 540 columns cover the window exactly once.
        Rectangle[] columns = [.. Enumerable.Range(0, 540).Select(x => new Rectangle(x, 0, 1, 960))];

        for (int i = 0; i < 4; i++)
        {
            window.Show(game.Wait(0.4f).Runtime.Draw(), letterbox, OnTime);
            Assert.Equal(Paint(window.Frame, [new Rectangle(default, letterbox.Window)]), Paint(window.Frame, columns));
        }
    }

    private static uint[] Paint(Frame frame, Rectangle[] regions)
    {
        // A painter of its own each time, which has kept no backdrop drawn whole.
        using var painter = new SoftwarePainter();
        Size window = frame.Letterbox.Window;
        // Pinned, because the painter writes through a bare address, and taking that address
        // doesn't itself keep the collector from moving the array.
        uint[] pixels = GC.AllocateArray<uint>(window.Width * window.Height, pinned: true);
        painter.Paint(frame, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), window.Width, regions);
        return pixels;
    }

    /// <summary>With the margin.</summary>
    private static uint[] Texels(AtlasEntry entry)
    {
        Rectangle block = Block(entry);
        return [.. Enumerable.Range(block.Top, block.Height).SelectMany(y => entry.Page.RowOf(block, y).ToArray())];
    }

    private static Rectangle CoreOf(AtlasEntry entry)
    {
        // Moved to count from the entry's own corner, so that entries at different places on their
        // pages can be compared.
        Rectangle core = entry.Page.OpaqueCoreOf(entry.Area);
        core.Offset(-entry.Area.X, -entry.Area.Y);
        return core;
    }

    /// <summary>The picture that a stamp shows whole.</summary>
    private static AtlasEntry EntryOf(in Stamp stamp) => new(stamp.Page, Rectangle.FromLTRB(
        (int)stamp.Texel.X, (int)(stamp.Texel.Y + stamp.Texels.Y), (int)(stamp.Texel.X + stamp.Texels.X),
        (int)stamp.Texel.Y));

    /// <summary>
    /// The area with its margin, which is the form in which Filled lists what has been drawn.
    /// </summary>
    private static Rectangle Block(AtlasEntry entry) =>
        Rectangle.Inflate(entry.Area, AtlasPage.Margin, AtlasPage.Margin);

    /// <summary>
    /// Any texel other than 0 counts, however faint, and the search ends at the first row that has
    /// one.
    /// </summary>
    private static bool HasInk(AtlasPage page, Rectangle area) =>
        Enumerable.Range(area.Top, area.Height).Any(y => page.RowOf(area, y).ContainsAnyExcept(0u));
}

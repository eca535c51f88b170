/*
 * Checks that a window painted only where frames differ ends up with the same picture as one
 * painted whole. The tests share one pattern: start a game, make a KeptPicture, drive the game,
 * then let the picture assert. Where the game's Stepped event feeds the window, the handler is
 * attached before the game is driven, so that the first frames reach it as well. The last test
 * shows its frames by hand, since it judges them one by one.
 */
using BRASK.Desktop;
using Color = Engine.Color;

namespace Tests.DesktopTests;

public class RepaintTests
{
    [Fact]
    public void A_fight_to_the_victory_is_painted_by_its_changes_as_it_would_be_whole()
    {
        // The last stage of the level, so that winning this one fight brings up the victory popup
        // asserted below.
        int stage = Worlds.All[0].Levels[1].Stages.Length - 1;
        using Play game = Play.From(new SaveFile
        {
            Stage = stage,
            UpgradeLevel = Upgrades.Damage.Levels.Length - 1,
            Abilities = [.. FireAbilities.All],
        });
        using var window = new KeptPicture(540, 960);
        game.Stepped += () => window.Show(game.Runtime, everyFrames: 3);

        game.EnterLevel().Pick().Fight().Wait(1.5f);

        Assert.IsType<VictoryPopup>(game.Popup);
        window.AssertAlwaysWhole();
    }

    [Fact]
    public void The_heaviest_fight_is_painted_by_its_changes_as_it_would_be_whole_through_resizes_and_the_popup()
    {
        using Play game = HeaviestFight.Endless();
        using var window = new KeptPicture(540, 960);
        game.Stepped += () => window.Show(game.Runtime, everyFrames: 2);

        game.Wait(1);
        // The waits on both sides of each resize let frames be painted at the old size and at the
        // new one, and the second resize returns to a size already used.
        window.Resize(613, 1000);
        game.Wait(0.5f);
        window.Resize(540, 960);
        game.Wait(0.5f);
        HeaviestFight.Lose(game).Wait(1);

        Assert.IsType<DefeatPopup>(game.Popup);
        window.AssertAlwaysWhole();
    }

    [Fact]
    public void A_trip_into_a_level_behind_the_loading_screen_is_painted_by_its_changes_as_it_would_be_whole()
    {
        using Play game = Play.From(new SaveFile());
        using var window = new KeptPicture(540, 960);
        game.Stepped += () => window.Show(game.Runtime, everyFrames: 3);

        game.EnterLevel().Wait(1);

        window.AssertAlwaysWhole();
    }

    /// <summary>
    /// The columns are the name, the width, whether the fight is won, the width to grow to (null
    /// keeps the size) and the seed. Rows that differ only in their seed play the same fight with
    /// pictures drawn at other moments.
    /// </summary>
    public static TheoryData<string, int, bool, int?, int> QuickEnds => new()
    {
        { "won, small", 540, true, null, 1 },
        { "won, small, with other moments", 540, true, null, 2 },
        { "lost, small", 540, false, null, 3 },
        { "lost, small, with other moments", 540, false, null, 4 },
        { "won, large", 1080, true, null, 5 },
        { "lost, large", 1080, false, null, 6 },
        { "lost, grown from small to large as the fight starts", 540, false, 1080, 7 },
    };

    [Theory]
    [MemberData(nameof(QuickEnds))]
    public void A_last_stage_played_straight_after_the_loading_screen_is_painted_by_its_changes_as_it_would_be_whole(
        string _, int width, bool isWon, int? resizedTo, int seed)
    {
        int stage = Worlds.All[0].Levels[1].Stages.Length - 1;
        using Play game = Play.From(new SaveFile { Stage = stage, UpgradeLevel = Upgrades.Damage.Levels.Length - 1 });
        // Multiplies before it divides: 540 * 16 / 9 is 960, while 16 / 9 alone would be 1 in
        // whole numbers.
        using var window = new KeptPicture(width, width * 16 / 9, seed);
        game.Stepped += () => window.Show(game.Runtime, everyFrames: 5);

        game.EnterLevel().Pick().StartFight();
        // Comes between the start of the fight and its end, so the larger window has to take over
        // a fight that is already running.
        if (resizedTo is int larger)
            window.Resize(larger, larger * 16 / 9);
        (isWon ? game.FinishFight() : HeaviestFight.Lose(game)).Wait(1.5f);
        Assert.IsType(isWon ? typeof(VictoryPopup) : typeof(DefeatPopup), game.Popup);
        game.Continue().Wait(1);

        window.AssertAlwaysWhole();
        (int before, int during, int later) = window.Pictures.Moments;
        // Guards the test itself: a seed under which no batch was drawn at one of the three
        // moments would leave that case untried. A change to the fight's length or to the seed can
        // trip this without any fault in the painting.
        Assert.True(before > 0 && during > 0 && later > 0, $"drawn {before} before, {during} during, {later} later");
    }

    /// <summary>
    /// Each action gets the coin and the plate and ignores the one it doesn't need. The swap sets
    /// the order on the coin's parent, the object with the canvas, so the lower canvas as a whole
    /// moves above the other.
    /// </summary>
    public static TheoryData<string, Action<Image, Image>> Changes => new()
    {
        { "a move by a fraction of a pixel", (coin, _) => coin.Owner.Transform.LocalPosition += new Vector3(0.3f, 0, 0) },
        { "a fade", (coin, _) => coin.Color = Color.White.WithAlpha(0.6f) },
        { "a swap of the order", (coin, _) => coin.Owner.Parent!.DrawOrder = new DrawOrder(0, 1) },
        { "a picture that vanishes", (_, plate) => plate.Owner.SetActive(false) },
        { "a picture that changes", (coin, _) => coin.Sprite = Art.Get("ui/disc") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_screen_paints_nothing_and_its_first_change_at_once(string change, Action<Image, Image> act)
    {
        // The callback below fills these in while the scene is built. The compiler can't see that
        // through a lambda, hence the null!.
        Image coin = null!, plate = null!;
        using var game = Driver.Sandbox(scene =>
        {
            coin = scene.Add("Below").Add(new Canvas()).Owner.AddPicture("ui/coin", 500, 900, 3);
            plate = scene.Add("Above").Add(new Canvas()).Owner.AddPicture("ui/plate", 520, 920, 2);
        });
        using var window = new KeptPicture(540, 960);

        for (int frame = 0; frame < 30; frame++)
        {
            window.Show(game.Step().Runtime);
            // == binds tighter than ^, so this reads (frame == 0) ^ IsEmpty: frame 0 must have
            // changes, and frames 1 to 29 must have none.
            Assert.True(frame == 0 ^ window.Changes.IsEmpty, $"frame {frame} before {change}");
        }

        act(coin, plate);
        window.Show(game.Step().Runtime);

        Assert.False(window.Changes.IsEmpty, change);
        window.AssertSameAsWhole();
    }
}

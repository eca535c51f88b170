/*
 * Checks where group health bars end up when many of them crowd together. Two tests step through
 * the heaviest fight frame by frame and measure the bars on the screen; one places a scattered
 * group by hand. The last two call BarSpacing.Separate directly, which moves the given centres in
 * place, and the helpers at the end do the geometry in screen pixels.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class HealthBarCrowdTests
{
    /// <summary>
    /// Pixels that Separate is asked to keep between two bars.
    /// </summary>
    private const float Gap = 4;

    // Pixels a frame that a bar may slide on its own as the crowd about it shifts.
    private const float MostDrift = 12;

    // A cell and a half, in pixels: farther off, a bar no longer reads as its group's.
    private const float MostShift = 180;

    private static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Size);
    private static readonly Vector2 Bar = new(108, 30);

    [Fact]
    public void In_the_heaviest_fight_every_bar_stands_apart_on_the_screen_near_its_group_and_moves_smoothly()
    {
        using Play game = HeaviestFight.Endless();
        Dictionary<GroupHealthDisplay, (Vector2 Bar, Vector2 Home)> before = [];
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            GroupHealthDisplay[] shown =
                [.. game.GroupsInPlay.Select(group => group.GroupHealth).Where(bar => bar.IsActiveAndEnabled)];
            // Guards the checks below against passing on an empty or half-empty screen.
            Assert.Equal(HeaviestFight.FullBoard / 2, shown.Length);
            AssertApartAndInside([.. shown.Select(bar => bar.Bar.ScreenBox)], $"Frame {frame}");
            foreach (GroupHealthDisplay bar in shown)
            {
                (Vector2 now, Vector2 home) = (bar.Bar.ScreenBox.Center, bar.HomeBox.Center);
                Assert.InRange(bar.Shift.Length(), 0, MostShift);

                // The group's own bar leaps when another of its enemies becomes the highest; a crowd adds no leaps.
                if (before.Remove(bar, out var last))
                    Assert.InRange((now - last.Bar).Length(), 0, (home - last.Home).Length() + MostDrift);
                // Kept for the next frame. Remove above hands back the last frame's pair, and
                // finds none the first time a bar is seen, so nothing is compared then.
                before[bar] = (now, home);
            }

            game.Step();
        }
    }

    [Fact]
    public void In_the_heaviest_fight_as_it_is_played_a_bar_is_nearest_its_own_group_and_off_other_groups_faces()
    {
        using Play game = HeaviestFight.Arrange(Play.From(new SaveFile()).EnterLevel()).StartFight();
        (int shown, int covering, int nearerOthers) = (0, 0, 0);
        // The fight runs until no group shows its bar. Counts are summed over all frames, because
        // the limits below are shares of all the bars seen and not of one frame.
        while (game.GroupsInPlay.Any(group => group.GroupHealth.IsActiveAndEnabled))
        {
            (EnemyGroup Group, Rect Face)[] faces =
            [
                .. game.GroupsInPlay.SelectMany(group => group.Enemies
                    .Where(enemy => enemy.Health.IsAlive)
                    .Select(enemy => (group, FaceOf(game, enemy)))),
            ];
            foreach (EnemyGroup group in game.GroupsInPlay.Where(group => group.GroupHealth.IsActiveAndEnabled))
            {
                Rect bar = group.GroupHealth.Bar.ScreenBox;
                IEnumerable<Rect> own = faces.Where(face => face.Group == group).Select(face => face.Face);
                // Dead enemies are already left out of the faces, so a bar may lie where one fell.
                Rect[] others = [.. faces.Where(face => face.Group != group).Select(face => face.Face)];
                shown++;
                covering += others.Any(face => !face.Intersect(bar).IsEmpty) ? 1 : 0;
                // With no other group left the default is the largest float, so the bar cannot
                // count as nearer to another. The own faces have no default: a bar shown for a
                // group without a living enemy makes Min throw and fails the test.
                nearerOthers += others.Select(face => Distance(face, bar.Center)).DefaultIfEmpty(float.MaxValue).Min()
                    < own.Select(face => Distance(face, bar.Center)).Min() ? 1 : 0;
            }

            game.Step();
        }

        // Where a fleeing group runs into another one, a bar may be caught for a moment.
        Assert.True(covering < shown / 20, $"{covering} of {shown} bars covered another group's face.");
        Assert.True(nearerOthers < shown / 8, $"{nearerOthers} of {shown} bars were nearer another group.");
    }

    [Fact]
    public void A_scattered_groups_bar_stands_over_those_of_its_enemies_that_keep_together()
    {
        using Play game = Arranging(new SavedGroup("flame-row", 0, 5)).StartFight();
        EnemyGroup group = game.GroupAt(0, 5);
        float y = group.Enemies[0].Transform.Position.Y;
        // Two enemies stay close and the third is far off. The plain average would be about -0.73,
        // outside the range from -3 to -2.2 that the bar must keep to.
        float[] spread = [-3, -2.2f, 3];
        foreach ((Enemy enemy, float x) in group.Enemies.Zip(spread))
            enemy.Rest(new Vector3(x, y, 0));

        game.Step();
        Vector3 bar = group.GroupHealth.Transform.Position;
        float[] xs = [.. group.Enemies.Select(enemy => enemy.Transform.Position.X)];
        Assert.InRange(bar.X, xs[0], xs[1]);
        Assert.InRange(bar.Y - y, 0, 1);
    }

    [Theory]
    [InlineData(2, 540, 900)]
    [InlineData(9, 540, 900)]
    [InlineData(6, -40, 600)]
    [InlineData(6, 1100, 1900)]
    [InlineData(24, 20, 20)]
    [InlineData(24, 540, 400)]
    public void Bars_piled_on_one_spot_are_spread_over_the_screen(int count, float x, float y)
    {
        // The homes differ by a hundredth of a pixel in height, so they are practically one spot
        // but still have an order.
        Vector2[] homes = [.. Enumerable.Range(0, count).Select(i => new Vector2(x, y - 0.01f * i))];
        Vector2[] centres = [.. homes];

        BarSpacing.Separate(centres, [.. homes.Select(_ => Bar)], WholeScreen, Gap);

        AssertApartAndInside([.. centres.Select(centre => Rect.Around(centre, Bar))], $"{count} at {x}, {y}");
    }

    [Fact]
    public void Bars_in_a_row_of_cells_and_a_lone_bar_stay_where_they_are()
    {
        // The bars are 108 wide and 120 apart, which leaves 12 pixels between them, more than the
        // gap asked for. Nothing needs to move, so the centres must come back exactly equal.
        Vector2[] homes = [.. Enumerable.Range(0, 8).Select(i => new Vector2(60 + 120 * i, 700)), new(540, 1200)];
        Vector2[] centres = [.. homes];

        BarSpacing.Separate(centres, [.. homes.Select(_ => Bar)], WholeScreen, Gap);

        Assert.Equal(homes, centres);
    }

    private static void AssertApartAndInside(Rect[] boxes, string when)
    {
        foreach ((int i, Rect box) in boxes.Index())
        {
            Assert.True(
                box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height,
                $"{when}: the bar {box} leaves the screen.");
            // Starting after i compares each pair once and never a bar with itself.
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.True(boxes[j].Intersect(box).IsEmpty, $"{when}: the bars {box} and {boxes[j]} overlap.");
        }
    }

    /// <summary>The middle of its picture, where an enemy's face is.</summary>
    private static Rect FaceOf(Play game, Enemy enemy)
    {
        SpriteRenderer body = enemy.Renderers[0];
        // A renderer without a size of its own draws the sprite at its natural size, pixels
        // divided by pixels per unit.
        Rect drawn = body.Sprite!.BoxOf(body.Size ?? body.Sprite.Size / Sprite.PixelsPerUnit);
        Vector2 from = game.ScreenPointOf(body.Transform.ToWorld(drawn.Min.WithZ()));
        Vector2 to = game.ScreenPointOf(body.Transform.ToWorld(drawn.Max.WithZ()));
        // Going from world to screen may swap which corner is the smaller one, so the two are
        // sorted again before they make a box.
        Rect box = Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to));
        return Rect.Around(box.Center, box.Size * 0.6f);
    }

    /// <summary>
    /// Clamping gives the nearest point of the box, so a point inside it has distance 0.
    /// </summary>
    private static float Distance(Rect box, Vector2 point) =>
        Vector2.Distance(Vector2.Clamp(point, box.Min, box.Max), point);
}

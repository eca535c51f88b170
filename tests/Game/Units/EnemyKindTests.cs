/*
 * Checks enemies one kind at a time on a real board. The first test builds a one-enemy group for
 * each kind in the bestiary, places it in a top corner and follows it from the first hit to its
 * death. The others cover the refusal of a wrong weapon and the layout and colours of a group's
 * info boxes.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class EnemyKindTests
{
    /// <summary>
    /// Upper limit for the wait until the enemy has walked down and struck the hero.
    /// </summary>
    private const float Patience = 60;

    /// <summary>From the top corners: the longest walk, and the longest shot.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_is_shot_from_afar_comes_to_strike_and_stops_when_it_dies(bool isOnTheRight)
    {
        foreach (EnemyConfig kind in Bestiary.All)
        {
            using Play game = Arranging();
            var shape = new ShapeConfig { Drawing = kind.Footprint, Outline = Sprite.Blank, InfoBox = Sprite.Blank };
            // A group of one, shaped by the enemy's own footprint, so a hit or a blow can come
            // from no other enemy.
            var alone = new EnemyGroupConfig { Guid = "alone", Enemy = kind, Shape = shape, CoinAmount = 1 };
            (Grid grid, Vector2Int size) = (game.Board.Grid, kind.Array.Size);
            var producer = game.Resolve<EnemyProducer>();
            // The position is the lower left cell of the footprint, so its size is taken off: on a
            // grid 6 wide, an enemy 2 wide starts in column 4.
            var corner = new Vector2Int(isOnTheRight ? grid.Width - size.X : 0, grid.Height - size.Y);
            game.Resolve<ChestHandler>().RemoveExist();
            producer.CreateNew(producer.GetNewData(alone, level: 0), corner);
            Enemy enemy = game.Enemies().Single();

            game.StartFight().WithoutDeaths();
            game.WaitUntil(() => enemy.Health.HealthPercent < 1, 2, $"a hit on {enemy}");
            game.WaitUntil(() => game.HeroHealth.HealthPercent < 1, Patience, $"a blow from {enemy}");
            enemy.Health.SetHealth(0);

            // Death must stop both the walk and the weapon.
            Assert.Equal((false, false), (enemy.Movement.IsMove, enemy.WeaponView.IsEnable));
            Assert.IsType<MonoFreezable>(enemy.Get<IFreezable>());
        }
    }

    [Fact]
    public void An_enemy_without_a_melee_weapon_is_refused()
    {
        using Play game = Resume(new SaveFile());
        EnemyConfig archer = Bestiary.Sprout with { WeaponConfig = Hero.Config.Weapon };
        var group = new EnemyGroupConfig { Guid = "archers", Enemy = archer, Shape = Shapes.Pair, CoinAmount = 1 };

        var error = Assert.Throws<ArgumentException>(() => game.Resolve<EnemyProducer>().GetNewData(group, 0));

        Assert.Equal("Invalid Enemy weapon", error.Message);
    }

    [Fact]
    public void A_groups_boxes_sit_on_its_own_corner_cells_and_show_its_synergies()
    {
        using Play game = Arranging(new SavedGroup("minnow-hook", 0, 0));
        EnemyGroup group = game.GroupsInPlay.Single();
        EnemyGroupInfo info = group.Info;
        Transform[] boxes = [info.RectTransform, info.TopInfobox, info.ElementInfobox];
        // The index is the number of synergies: none gives the default colour, one and two share a
        // colour, three gives the full one. The same number of arrows must be lit.
        Color[] colors = [info.DefaultColor, info.TextColorOnSinergy, info.TextColorOnSinergy, info.FullSinergyColor];

        Assert.Equal([new(1, 0, 0), new(0, 1, 0), new(1, 1, 0)], boxes.Select(box => box.LocalPosition));
        foreach ((int synergies, Color color) in colors.Index())
        {
            group.Apply(synergies);
            int arrows = info.TopInfobox.Owner.Children.Count(arrow => arrow.IsActiveInHierarchy);
            Assert.Equal((color, synergies), (info.Damage.Color, arrows));
        }
    }
}

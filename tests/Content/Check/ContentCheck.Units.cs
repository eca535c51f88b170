/*
 * Checks enemies, groups and the hero, first as authored data and then as live objects in a
 * started game. AllGroups joins the offered groups with the bosses', and the shape rules rest on
 * IsConnected, run on a shape's cells and on the free cells around them. The live tests enter a
 * level, make a first pick, then spawn or push enemies, let time pass with Wait and read positions
 * and states. Within such a test the rules share one game and its objects, so the order of steps
 * matters.
 */
using Tamrik.AttackService;

namespace Tests.ContentTests;

public sealed partial class ContentCheck
{
    private static IEnumerable<EnemyGroupConfig> AllGroups =>
        Groups.Offered.Union(BossStages.Select(stage => stage.BossConfig));

    [Fact]
    public void Each_element_has_three_kinds_of_enemy_and_beats_the_next()
    {
        EnemyConfig[] kinds = [.. AllGroups.Select(group => group.Enemy).Distinct()];
        ILookup<EnemyConfig, EnemyGroupConfig> offered = Groups.Offered.ToLookup(group => group.Enemy);

        // The sort fixes which position belongs to which element, so the list states what each one
        // beats in order of the enum's values.
        Assert.Equal(
            [ElementType.WATER, ElementType.FIRE, ElementType.PLANT],
            Elements.All.OrderBy(element => element.Element).Select(element => element.Beats));
        // Going over the union catches both a met kind that the bestiary lacks and a listed kind
        // that is in no group.
        Rule("The bestiary holds the kinds that are met", kinds.Union(Bestiary.All), kind =>
            kinds.Contains(kind) && Bestiary.All.Contains(kind));
        // Fastest first, by the negated speed. The pattern demands exactly three offered kinds:
        // the two faster ones fill one cell each and the slowest more than one.
        Rule("An element has a quick, an ordinary and a large, slow kind", Enum.GetValues<ElementType>(), element =>
            kinds.Where(kind => offered.Contains(kind) && kind.Element == element).OrderBy(kind => -kind.MaxSpeed)
                .Select(kind => kind.Array.GetCells().Count).ToArray() is [1, 1, > 1]);
        Rule("A kind has its own picture", kinds, kind => IsUniqueIn(kind.Icon, kinds.Select(other => other.Icon)));
        Rule("A kind comes in two groups or more", kinds.Where(offered.Contains), kind => offered[kind].Count() >= 2);
        Rule("An enemy has a melee weapon", kinds, kind => kind.WeaponConfig is MeleeWeaponConfig);
        Rule("An enemy has four upgrade rows or more", kinds, kind => kind.Upgrades.Length >= 4);
    }

    [Fact]
    public void Groups_have_sound_shapes_and_readable_numbers()
    {
        float mostPower = 1 + Levels.Max(level => level.EnemyPowerPercent);

        Assert.InRange(Groups.Offered.DistinctBy(group => group.Shape.Array.ToString()).Count(), 10, int.MaxValue);
        Rule("A group's id is unique", AllGroups, group => IsUniqueIn(group.Guid, AllGroups.Select(each => each.Guid)));
        Rule("A shape is connected", AllGroups, group => IsConnected(CellsOf(group.Shape.Array, default)));
        // The free cells include a rim all around the shape. A ring of 8 cells leaves the 16 of
        // the rim and 1 in the middle; the middle can't be reached from the rim, so the shape has
        // a hole.
        Rule("A shape has no holes", AllGroups, group => IsConnected(CellsAround(group.Shape.Array)));
        Rule("A shape holds a footprint", AllGroups, group => EnemiesIn(group) > 0);
        // The strongest case: all enemies at their last upgrade row in the level with the most
        // power. 4 enemies of damage 10, an upgrade factor of 5 and a power of 1.5 give 300.
        Rule("A group's damage has three digits at most", AllGroups, group =>
            EnemiesIn(group) * group.Enemy.WeaponConfig.Damage * group.Enemy.Upgrades[^1].Damage * mostPower < 999);
    }

    [Fact]
    public void Enemies_are_wired_to_their_statuses_and_their_death()
    {
        using Play game = Play.From(new SaveFile()).EnterLevel().Pick();
        var producer = game.Resolve<EnemyProducer>();
        EnemyGroup[] groups = [.. AllGroups.DistinctBy(group => group.Enemy)
            .Select(group => game.Resolve<EnemySpawner>().CreateNew(producer.GetNewData(group, level: 0)))];
        Enemy[] enemies = [.. groups.Select(group => group.Enemies[0])];
        Vector2 step = (game.Board.Grid.GridToWorld(new(1, 1)) - game.Board.Grid.GridToWorld(new(0, 0))).XY();

        Rule("A shape's own unit is one board step", enemies, enemy =>
            Vector2.Distance(enemy.Owner.FindUpwards<EnemyGroup>()!.Shape.Transform.WorldScale.XY(), step) < 0.001f);
        // Sluggishness and weakening derive from MonoFreezable, so a search for that type could
        // hit them. The rule pins the exact type that comes first, on which Under<MonoFreezable>
        // below depends.
        Rule("The freeze is the first of its type", enemies, enemy =>
            enemy.Get<IFreezable>()!.GetType() == typeof(MonoFreezable));
        Rule("Left alone, an enemy walks and strikes", enemies, enemy => After(enemy, () => { }) == (true, true));
        Rule("Sluggishness holds back the walk", enemies, enemy => Under<MonoSluggishness>(enemy) == (false, true));
        Rule("Weakening stops the strikes", enemies, enemy => Under<MonoWeakening>(enemy) == (true, false));
        Rule("A freeze stops both", enemies, enemy => Under<MonoFreezable>(enemy) == (false, false));
        // The statuses are given a duration of 9, far longer than the 0.2 that After waits, so
        // walking and striking again come from Recover and not from their running out.
        Rule("Healing resets every status", enemies, enemy => After(enemy, () =>
        {
            foreach (IFreezable status in enemy.Owner.FindAll<IFreezable>())
                status.Freeze(duration: 9, percent: 1);
            enemy.Get<MonoBurninable>()!.Burn(duration: 9, interval: 1, damage: 1);
            enemy.Health.Recover(1);
        }) == (true, true) && !enemy.Get<MonoAffectable>()!.IsAffected());
        Rule("A dying enemy stops at once", enemies, enemy =>
            After(enemy, () => enemy.Health.SetHealth(0)) == (false, false));

        (bool, bool) Under<T>(Enemy enemy) where T : MonoFreezable =>
            After(enemy, () => enemy.Get<T>()!.Freeze(duration: 9, percent: 1));

        (bool Walks, bool Strikes) After(Enemy enemy, Action change)
        {
            // Clears what the rule before left on this shared enemy. The change must come after
            // the enemy is active and has a target, so that the wait shows its effect on an enemy
            // that would otherwise walk.
            enemy.Health.Recover(1);
            enemy.Rest(Vector3.Zero);
            enemy.SetActive(true);
            enemy.Movement.SetTarget(new Vector3(0, -3, 0));
            change();
            // The target lies below the start, so a Y under -0.01 after the wait means that the
            // enemy walked.
            game.Wait(0.2f);
            (bool, bool) outcome = (enemy.Transform.Position.Y < -0.01f, enemy.WeaponView.IsEnable);
            enemy.SetActive(false);
            return outcome;
        }
    }

    /// <summary>
    /// The number, the stars of every level, the arrows of every synergy and the element: each lies on the cells of
    /// its own group, clear of the neighbours' badges and of the board's frame.
    /// </summary>
    [Fact]
    public void A_groups_badges_lie_on_its_own_cells()
    {
        using Play game = Play.From(new SaveFile()).EnterLevel().Pick();
        var (producer, spawner) = (game.Resolve<EnemyProducer>(), game.Resolve<EnemySpawner>());

        Rule("A group's badges lie on its own cells", AllGroups.DistinctBy(group => group.Shape), config =>
        {
            EnemyGroup group = spawner.CreateNew(producer.GetNewData(config, level: 0));
            HashSet<Vector2Int> cells = CellsOf(config.Shape.Array, default);
            Transform space = group.Info.Owner.Transform;
            SceneObject[] badges = [group.Info.Owner, group.TopInfo, group.ElementInfo];
            return badges.SelectMany(badge => badge.FindAll<Graphic>()).All(picture =>
            {
                Rect box = picture.Rect.Box;
                // Takes 81 points spread over the picture's box, edges included: i = 13 gives (4,
                // 1) / 8 = (0.5, 0.125). Each goes to the world and back into the group's own
                // space, where IsOnCells reads one unit as one cell.
                return Enumerable.Range(0, 9 * 9).Select(i => new Vector2(i % 9, i / 9) / 8)
                    .Select(at => space.ToLocal(picture.Transform.ToWorld((box.Min + at * box.Size).WithZ())).XY())
                    .All(point => IsOnCells(point, cells));
            });
        });
    }

    [Fact]
    public void The_hero_can_reach_every_enemy_and_be_reached_by_each()
    {
        using Play game = Play.From(new SaveFile()).EnterLevel().Pick();
        (Player hero, Grid grid) = (game.Find<Player>(), game.Board.Grid);
        float line = game.Resolve<PlayerHandler>().Bounds.Transform.Position.Y;
        // The shortest reach of any kind is the hardest case for striking the barricade.
        float reach = Bestiary.All.Min(kind => ((MeleeWeaponConfig)kind.WeaponConfig).Radius);
        Vector2 weapon = hero.GetImplementation<WeaponView>()!.Center.Position.XY();
        PhysicsWorld physics = game.Runtime.Physics;
        var barricade = LayerMask.Of(hero.Owner.Layer);

        Rule("A column ends just in front of the barricade", Enumerable.Range(0, grid.Width), column =>
            new Vector2(grid.GridToWorld(new(column, 0)).X, line) is var end
            && physics.OverlapPoint(end, barricade) is null
            && physics.OverlapCircle(end, reach, barricade).Length > 0);

        Enemy pushed = game.GroupsInPlay[0].Enemies[0];
        float impulse = Abilities.OfType<NaturePushWaveAbilityConfig>().Sum(wave => wave.Force);
        pushed.SetActive(true);
        Vector2[] directions = [new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(-1, -1)];
        // The enemy isn't put back between directions, so each series of ten pushes starts where
        // the last one ended.
        Rule("All waves at once leave an enemy on the field and in range", directions, direction =>
        {
            for (int pushes = 0; pushes < 10; pushes++)
            {
                pushed.Get<Body2D>()!.AddImpulse(Vector2.Normalize(direction) * impulse);
                game.Wait(0.25f);
            }

            Vector2 place = pushed.Transform.Position.XY();
            return Math.Abs(place.X) < Stage.HalfWidth && place.Y > Stage.BarricadeFront
                && Vector2.Distance(place, weapon) < ((ShootingWeaponConfig)Hero.Config.Weapon).Radius;
        });

        Component bullet = Hero.Bolt.ProjectileTemplate.Instantiate();
        Assert.IsType<Bullet2D>(bullet);
        Assert.False(bullet.Get<Collider2D>()!.CollidesWith.Contains(hero.Owner.Layer), "Bullets hit the barricade.");
        Assert.Empty(hero.Owner.FindAll<MonoBurninable>());
        Rule("The hero is outside an ability's mask", Abilities, ability =>
            !ValuesOf(ability).OfType<LayerMask>().Any(mask => mask.Contains(hero.Owner.Layer)));
    }

    /// <summary>On a drawn cell of the shape, or in the gap between two of them; a cell is drawn at nine tenths.</summary>
    private static bool IsOnCells(Vector2 point, HashSet<Vector2Int> cells)
    {
        const float Drawn = 0.45f;
        // Cells are centred on whole numbers, so rounding finds the one that holds the point.
        var cell = new Vector2Int((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        Vector2 within = point - cell;
        // Past 0.45 the point is in the gap towards a neighbour: (1.47, 0) has side (1, 0) and
        // needs (1, 0) and (2, 0), while (1.47, 0.48) needs all four cells around that corner.
        var side = new Vector2Int(Math.Abs(within.X) > Drawn ? Math.Sign(within.X) : 0,
            Math.Abs(within.Y) > Drawn ? Math.Sign(within.Y) : 0);
        return cells.Contains(cell) && cells.Contains(cell + side with { Y = 0 })
            && cells.Contains(cell + side with { X = 0 }) && cells.Contains(cell + side);
    }

    private static int EnemiesIn(EnemyGroupConfig group) =>
        GroupData.FindAllPlacements(group.Shape.Array, group.Enemy.Array).Count;

    /// <summary>The cells that a shape leaves free in a box one cell larger on every side.</summary>
    private static HashSet<Vector2Int> CellsAround(GridArray shape) =>
        [.. CellsOf(GridArray.Filled(shape.Size + new Vector2Int(2, 2)), new(-1, -1)).Except(shape.GetCells())];

    /// <summary>
    /// Takes cells out of the set it is given, so callers pass one made for the call. An empty set
    /// counts as connected.
    /// </summary>
    private static bool IsConnected(HashSet<Vector2Int> cells)
    {
        var reached = new Queue<Vector2Int>(cells.Take(1));
        while (reached.TryDequeue(out Vector2Int cell))
        {
            // Remove succeeds once per cell and fails outside the set, which ends the search;
            // cells left over were out of reach.
            if (cells.Remove(cell))
                Array.ForEach(NeighboursOf(cell), reached.Enqueue);
        }

        return cells.Count == 0;
    }
}

/*
 * Gives the content tests their common tools. Rule runs a predicate over a list and fails with the
 * offenders' names, which NameOf makes according to each entry's type. The cell helpers place a
 * shape at an anchor, list a cell's neighbours and test cells against a board of the default
 * grid's size.
 */
using Tamrik.Upgrades;

namespace Tests.ContentTests;

/// <summary>The rules that the code relies on and that only the authored content can keep.</summary>
public sealed partial class ContentCheck
{
    private static readonly GridArray Board = new(new Grid().Width, new Grid().Height);

    /// <summary>Fails with the rule and the name of every entry that breaks it.</summary>
    private static void Rule<T>(string rule, IEnumerable<T> entries, Func<T, bool> isKeptBy)
    {
        // Copied once, since entries are often lazy queries that would run again for each use.
        T[] all = [.. entries];
        string[] offenders = [.. all.Where(entry => !isKeptBy(entry)).Select(entry => NameOf(entry!))];
        // An empty list fails, so a rule can't pass because its filter found nothing.
        Assert.True(all.Length > 0, $"{rule}: there is nothing to check.");
        Assert.True(offenders.Length == 0, $"{rule}, but not: {string.Join(", ", offenders)}.");
    }

    /// <summary>
    /// The item is expected to be in the list and counts itself; an absent one gives 0 and fails.
    /// </summary>
    private static bool IsUniqueIn<T>(T item, IEnumerable<T> all) => all.Count(other => Equals(other, item)) == 1;

    /// <summary>
    /// A level or stage that is listed twice gets all its places, joined by "and".
    /// </summary>
    private static string NameOf(object entry) => entry switch
    {
        WorldConfig world => world.Name,
        LevelConfig level => string.Join(" and ",
            from world in Worlds.All
            from each in world.Levels.Index()
            where each.Item == level
            select $"{world.Name} {each.Index}"),
        StageConfig stage => string.Join(" and ",
            from level in Levels
            from each in level.Stages.Index()
            where each.Item == stage
            select $"stage {each.Index} of {NameOf(level)}"),
        EnemyConfig kind => kind.Icon.Name,
        EnemyGroupConfig group => group.Guid,
        Enemy enemy => enemy.Owner.Name,
        BaseAbilityConfig ability => ability.Name,
        BaseUpgradeConfig upgrade => upgrade.Id,
        CardData card => card.configs.Guid,
        ValueTuple<CardData, CardData>(var first, var second) => $"{NameOf(first)} with {NameOf(second)}",
        _ => $"{entry}",
    };

    private static HashSet<Vector2Int> CellsOf(GridArray shape, Vector2Int anchor) =>
        [.. shape.GetCells().Select(cell => anchor + cell)];

    private static bool IsOnBoard(IEnumerable<Vector2Int> cells) =>
        cells.All(cell => !Board.IsOutOfRange(cell.X, cell.Y));

    private static Vector2Int[] NeighboursOf(Vector2Int cell) =>
        [new(cell.X - 1, cell.Y), new(cell.X + 1, cell.Y), new(cell.X, cell.Y - 1), new(cell.X, cell.Y + 1)];
}

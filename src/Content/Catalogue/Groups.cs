/*
 * Lists the groups of enemies that can stand on the board, each tying an identifier to an enemy
 * from Bestiary, a shape from Shapes and a number of coins. LevelScene hands Offered to the enemy
 * installer, Lessons picks its fixed cards from it by identifier, and Worlds places the bosses on
 * their stages.
 */
namespace BRASK.Content;

/// <summary>The groups that cards bring, and the bosses. Identifiers are in players' saves and never change.</summary>
public static class Groups
{
    public static readonly EnemyGroupConfig[] Offered =
    [
        Group("burr-row", Bestiary.Burr, Shapes.Row, coins: 3),
        Group("burr-tee", Bestiary.Burr, Shapes.Tee, coins: 4),
        Group("burr-cup", Bestiary.Burr, Shapes.Cup, coins: 5),
        Group("sprout-pair", Bestiary.Sprout, Shapes.Pair, coins: 3),
        Group("sprout-corner", Bestiary.Sprout, Shapes.Corner, coins: 4),
        Group("sprout-square", Bestiary.Sprout, Shapes.Square, coins: 5),
        Group("stump", Bestiary.Stump, Shapes.Square, coins: 5),
        Group("stump-wall", Bestiary.Stump, Shapes.Wall, coins: 10),

        Group("minnow-hook", Bestiary.Minnow, Shapes.Hook, coins: 3),
        Group("minnow-step", Bestiary.Minnow, Shapes.Step, coins: 4),
        Group("minnow-boot", Bestiary.Minnow, Shapes.Boot, coins: 4),
        Group("droplet-post", Bestiary.Droplet, Shapes.Post, coins: 3),
        Group("droplet-pair", Bestiary.Droplet, Shapes.Pair, coins: 3),
        Group("droplet-column", Bestiary.Droplet, Shapes.Column, coins: 4),
        Group("crab", Bestiary.Crab, Shapes.Square, coins: 5),
        Group("crab-wall", Bestiary.Crab, Shapes.Wall, coins: 10),

        Group("spark-column", Bestiary.Spark, Shapes.Column, coins: 3),
        Group("spark-boot", Bestiary.Spark, Shapes.Boot, coins: 4),
        Group("spark-tee", Bestiary.Spark, Shapes.Tee, coins: 4),
        Group("flame-post", Bestiary.Flame, Shapes.Post, coins: 3),
        Group("flame-corner", Bestiary.Flame, Shapes.Corner, coins: 4),
        Group("flame-row", Bestiary.Flame, Shapes.Row, coins: 4),
        Group("magma", Bestiary.Magma, Shapes.Square, coins: 5),
        Group("magma-tower", Bestiary.Magma, Shapes.Tower, coins: 10),
    ];

    /// <summary>
    /// The bosses stay out of Offered, so Get doesn't find them; Worlds refers to these fields
    /// directly.
    /// </summary>
    public static readonly EnemyGroupConfig Oak = Group("boss-oak", Bestiary.Oak, Shapes.Throne, coins: 20);
    public static readonly EnemyGroupConfig Walrus = Group("boss-walrus", Bestiary.Walrus, Shapes.Throne, coins: 50);
    public static readonly EnemyGroupConfig Drake = Group("boss-drake", Bestiary.Drake, Shapes.Throne, coins: 90);

    /// <summary>
    /// Single throws both when no offered group has the identifier and when two share it, so a
    /// duplicate in the list shows up only when that one is asked for.
    /// </summary>
    public static EnemyGroupConfig Get(string id) => Offered.Single(group => group.Guid == id);

    /// <summary>
    /// Coins are given by hand and not worked out from the shape: the burr's row of three cells
    /// pays 3, the flame's pays 4.
    /// </summary>
    private static EnemyGroupConfig Group(string id, EnemyConfig enemy, ShapeConfig shape, int coins) =>
        new() { Guid = id, Enemy = enemy, Shape = shape, CoinAmount = coins };
}

namespace BRASK.Content;

/// <summary>What the tutorials offer and say.</summary>
public static class Lessons
{
    /// <summary>The stage after the first merge.</summary>
    public const int SlotStage = 2;

    public const string Cards = "A card's <b>right half</b> is your reward!";

    public const string Fight = """
        The number on a group is its damage.
        Press <b>FIGHT</b>: your hero does the rest!
        """;

    public const string Synergy = $"""
        Drag water next to fire to <b>weaken</b> it.
        {Water} beats {Fire}     {Fire} beats {Plant}     {Plant} beats {Water}
        """;

    public const string Boss = $"""
        A <b>boss</b> is waiting in this chest!
        Every star {Star} on your enemies
        flies to it and makes it weaker.
        """;

    public const string Merge = $"""
        Same enemy, same stars {Star}?
        Drag as the hand shows to <b>merge</b>
        them: less to fight, and more room.
        """;

    public const string Slots = """
        <b>Side slots</b> hold groups while you make
        room. Park this one, then drag it back:
        the slots must be empty to fight.
        """;

    public const string Upgrade = $"""
        Coins {Coin} buy upgrades that last.
        Buy more <b>damage</b> for your hero!
        """;

    /// <summary>For a while in place of any lesson's words, when the player tries what the step won't take.</summary>
    public const string NotYet = """
        Not that, not yet!
        Do as the hand shows.
        """;

    /// <summary>As many lines as <see cref="Upgrade"/>, whose bubble it takes over.</summary>
    public const string Upgraded = """
        Your hero hits harder now.
        Play on!
        """;

    private const string Water = "<sprite name=\"icons/element-water\">";
    private const string Fire = "<sprite name=\"icons/element-fire\">";
    private const string Plant = "<sprite name=\"icons/element-plant\">";
    private const string Star = "<sprite name=\"ui/star\">";
    private const string Coin = "<sprite name=\"ui/coin\">";

    /// <summary>Fire, each touching the cell that the water has to go to.</summary>
    public static readonly CardData[] FirstCards =
    [
        Card("flame-post", FireAbilities.Firecracker, 0, 1),
        Card("spark-column", IceAbilities.IceMeteor, 0, 1),
        Card("flame-row", NatureAbilities.LeafWave, 1, 0),
    ];

    public static readonly CardData[] SecondCards =
    [
        Card("droplet-pair", FireAbilities.Sparks, 5, 1),
        Card("droplet-post", IceAbilities.Sleet, 5, 1),
        Card("minnow-boot", HeroAbilities.ThickSkin, 5, 0),
    ];

    public static LevelConfig Level => Worlds.All[0].Levels[0];

    /// <summary>As large as the boss; the tutorial puts it on the boss's cells.</summary>
    public static LockShapeStageConfig BossLock =>
        Worlds.Lock(0, 0, Shapes.Throne.Array.Width, Shapes.Throne.Array.Height);

    private static CardData Card(string group, BaseAbilityConfig ability, int x, int y) =>
        new(Groups.Get(group), ability, RarityEnum.COMMON, new Vector2Int(x, y));
}

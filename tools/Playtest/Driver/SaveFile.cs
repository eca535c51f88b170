/*
 * Builds the JSON of a save from a few settings, and moves such JSON to and from storage as UTF-8
 * text. ToJson joins what Progress and FinishedLevels each derive from World, Level and Stage, and
 * puts it under a key made from the session's id. SessionOf finds that session again through
 * last_session. A save has to be written before the game starts on it, as Play.From does.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tamrik.Abilities;

namespace BRASK.Playtest;

public sealed record SavedGroup(string Config, int X, int Y, int Level = 0);

/// <summary>A save to start a game from. By default every tutorial is done and the second level is next.</summary>
public sealed record SaveFile
{
    public const string FileName = "d.dat";
    public const string SessionId = "5e551011-0000-4000-8000-000000000001";

    public int World { get; init; }
    /// <summary>
    /// Counts from 0, since FinishedLevels compares it with the index in world.Levels: 1 is the
    /// second level.
    /// </summary>
    public int Level { get; init; } = 1;

    /// <summary>Null when no run is in progress.</summary>
    public int? Stage { get; init; }

    public SavedGroup[] Groups { get; init; } = [];
    public AbilityConfig[] Abilities { get; init; } = [];
    public int Health { get; init; } = -1;
    public Vector2Int BossPosition { get; init; } = new(-1, -1);
    public double Reward { get; init; } = -1;
    public int Coins { get; init; }

    /// <summary>The level of all three upgrades.</summary>
    public int UpgradeLevel { get; init; }

    /// <summary>The keys of the tutorials that are still to come.</summary>
    public string[] OpenTutorials { get; init; } = [];

    /// <summary>The records of the session that a save file last used.</summary>
    public static JsonObject SessionOf(JsonNode file) => file[$"sessions_{file["last_session"]}"]!.AsObject();

    public static void Write(Storage storage, JsonNode file) =>
        storage.Write(FileName, Encoding.UTF8.GetBytes(file.ToJsonString()));

    public static JsonNode Read(Storage storage) => JsonNode.Parse(storage.Read(FileName))!;

    public JsonObject ToJson()
    {
        var session = new JsonObject
        {
            ["SessionId"] = SessionId,
            ["CreatedAt"] = "2026-03-01T10:00:00Z",
            ["LoadedAt"] = "2026-03-01T11:00:00+01:00",
            ["finance"] = Holding("collection", new JsonArray(Numbers(("MoneyType", 0), ("Amount", Coins)))),
            ["upgrades"] = Holding("levels", Map(Upgrades.All, upgrade => upgrade.Id, _ => UpgradeLevel)),
            ["last_progress"] = Progress(),
            ["world"] = Holding("world", Map(Worlds.All, world => $"{world.Id}", FinishedLevels)),
        };
        // Only these keys are looked up in OpenTutorials; another name there changes nothing and
        // raises no error.
        foreach (string key in (string[])["initial_tutorial", "merge_tutorial", "slot_tutorial", "upgrade_tutorial"])
            session[key] = new JsonObject { ["IsComplete"] = !OpenTutorials.Contains(key) };

        return new JsonObject
        {
            [$"sessions_{SessionId}"] = session,
            ["saves"] = new JsonArray(SessionId),
            ["last_session"] = SessionId,
        };
    }

    private static JsonObject Holding(string key, JsonNode value) => new() { [key] = value };

    /// <summary>
    /// The keys must differ, since a JSON object holds one value for each; Progress groups by
    /// config first for that reason.
    /// </summary>
    private static JsonObject Map<T>(IEnumerable<T> items, Func<T, string> key, Func<T, JsonNode> value) =>
        new(items.Select(item => KeyValuePair.Create(key(item), (JsonNode?)value(item))));

    private static JsonObject Numbers(params (string Key, int Value)[] entries) =>
        Map(entries, entry => entry.Key, entry => entry.Value);

    /// <summary>
    /// Without a Stage, World and Level are written as -1 here, while FinishedLevels still uses
    /// their real values. Groups are numbered before they are grouped by config, so that ids stay
    /// distinct across configs: the fourth entry's id ends in 000000000003 whichever config it has.
    /// </summary>
    private JsonObject Progress() => new()
    {
        ["World"] = Stage is null ? -1 : World,
        ["Level"] = Stage is null ? -1 : Level,
        ["Stage"] = Stage ?? 0,
        ["EnemyCollection"] = new JsonObject
        {
            ["enemies"] = Map(Groups.Index().GroupBy(entry => entry.Item.Config), kin => kin.Key, kin => Map(
                kin,
                entry => $"00000000-0000-4000-8000-{entry.Index:D12}",
                entry => Numbers(("x", entry.Item.X), ("y", entry.Item.Y), ("level", entry.Item.Level)))),
        },
        ["AbilityData"] = Holding("guids", new JsonArray([.. Abilities.Select(ability => (JsonNode)ability.Guid)])),
        ["Health"] = Health,
        ["BossPosition"] = Numbers(("x", BossPosition.X), ("y", BossPosition.Y)),
        ["Reward"] = Reward,
    };

    /// <summary>
    /// The world is compared first, then the level. With World 0, Level 1 and Stage 1, level 0 of
    /// world 0 gets its full number of stages, level 1 gets 1, and later levels and worlds get 0.
    /// </summary>
    private JsonArray FinishedLevels(WorldConfig world) => new(
    [
        .. world.Levels.Select((level, index) => Numbers(
            ("id", index),
            ("lastCompletedStageIndex", (world.Id, index).CompareTo((World, Level)) switch
            {
                < 0 => level.Stages.Length,
                0 => Stage ?? 0,
                _ => 0,
            }))),
    ]);
}

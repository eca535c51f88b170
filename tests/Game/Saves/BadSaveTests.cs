using System.Text;
using System.Text.Json.Nodes;

namespace Tests.GameTests;

/// <summary>The whole game on a damaged save: it can be played, and nothing that was sound is lost.</summary>
public sealed class BadSaveTests
{
    private const string Session = $"sessions_{SaveFile.SessionId}";
    private const string Run = $"{Session}/last_progress";
    private const string Group = $"{Run}/EnemyCollection/enemies/burr-row/00000000-0000-4000-8000-000000000000";
    private const string UnknownId = "99999999-2222-4333-8444-555555555555";

    private static readonly SaveFile Sound = new()
    {
        Stage = 2,
        Groups = [new("burr-row", 0, 0, Level: 1), new("crab", 0, 2)],
        Abilities = [AbilityCatalogue.Explosion, AbilityCatalogue.MaxHealth],
        Health = 40,
        BossPosition = new(5, 0),
        Reward = 12.5,
        Coins = 7,
        UpgradeLevel = 1,
    };

    private static readonly string[] Records =
    [
        "finance", "upgrades", "world", "last_progress",
        "initial_tutorial", "merge_tutorial", "slot_tutorial", "upgrade_tutorial",
    ];

    /// <summary>A path into the file, and the JSON to put there; null takes the value away.</summary>
    public static TheoryData<string, string?> Damages =>
    [
        .. Each(
            ["saves", "last_session", .. Records.Select(record => $"{Session}/{record}")],
            [null, "null", "\"text\"", "[{}]", "{}"]),
        .. Each(
            [$"{Run}/EnemyCollection", $"{Run}/AbilityData", $"{Run}/BossPosition", $"{Session}/LoadedAt", Group],
            [null, "null", "true"]),
        .. Each(
            [
                $"{Session}/finance/collection/0/Amount", $"{Session}/upgrades/levels/health",
                $"{Session}/world/world/0/1/lastCompletedStageIndex", $"{Run}/World", $"{Run}/Level", $"{Run}/Stage",
                $"{Run}/Health", $"{Run}/Reward", $"{Run}/BossPosition/x", $"{Group}/y", $"{Group}/level",
            ],
            ["-1", $"{int.MinValue}", $"{int.MaxValue}", "1e300"]),
        ("saves", $"""["{UnknownId}"]"""),
        ("last_session", $"\"{UnknownId}\""),
        ($"{Session}/SessionId", $"\"{UnknownId}\""),
        ($"{Session}/finance/collection/0/MoneyType", "9"),
        ($"{Session}/upgrades/levels/luck", "3"),
        ($"{Session}/world/world/9", """[{"id": 40, "lastCompletedStageIndex": 2}]"""),
        ($"{Run}/AbilityData/guids/0", "\"levitation\""),
        ($"{Run}/EnemyCollection/enemies/unicorn", $$$"""{"{{{UnknownId}}}": {"x": 3, "y": 3, "level": 0}}"""),
        ($"{Run}/EnemyCollection/enemies/boss-oak", $$$"""{"{{{UnknownId}}}": {"x": 3, "y": 3, "level": 0}}"""),
    ];

    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes(Sound.ToJson().ToJsonString()[..^40]) },
        { "binary", [.. Enumerable.Range(0, 512).Select(i => (byte)(i * 167))] },
        { "an array", Encoding.UTF8.GetBytes($"[{Sound.ToJson()}]") },
        { "no session", Encoding.UTF8.GetBytes($$"""{"saves": ["{{SaveFile.SessionId}}"], "{{Session}}": 5}""") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_is_kept_and_a_new_game_can_be_played(string kind, byte[] file)
    {
        using var game = new Play();
        game.Host.Disk.Write(SaveFile.FileName, file);

        new CarefulBot(game.Launch()).FinishStage();

        Assert.True(file.SequenceEqual(game.Host.Disk.Read(SaveRig.FirstCopy)), kind);
        Assert.Equal(1, (int)game.Saved["last_progress"]!["Stage"]!);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_value_costs_no_other_record_and_the_game_can_be_played(string path, string? json)
    {
        using Play game = Play.From(Damaged(path, json));
        game.Resolve<Tamrik.SaveService.ISaveService>().Save();

        JsonObject sound = SaveFile.SessionOf(Sound.ToJson());
        foreach (string record in Records.Except(path.Split('/').Skip(1).Take(1)))
            Assert.Equal(sound[record]!.ToJsonString(), game.Saved[record]?.ToJsonString());

        new CarefulBot(game).FinishStage();
    }

    private static IEnumerable<TheoryDataRow<string, string?>> Each(string[] paths, string?[] values) =>
        paths.SelectMany(path => values.Select(value => new TheoryDataRow<string, string?>(path, value)));

    private static JsonNode Damaged(string path, string? json) =>
        JsonNode.Parse(SaveRig.MidRunWith(path, json, Sound.ToJson().ToJsonString()))!;
}

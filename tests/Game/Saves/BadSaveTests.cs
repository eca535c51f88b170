/*
 * Starts the whole game on a save with something wrong in it, checks what the game kept, and, in
 * all but the reward test, lets a bot win a stage to show that play goes on. The cases grow from
 * Sound: Damaged changes one value by its path, while Spliced and Twice write what a JSON tree
 * can't hold. Cases pairs the damaged bytes with the text the one warning must contain and the
 * whole save expected afterwards. Where records are compared, the test saves and steps a frame
 * first, so that the game's own version is on the disk, and lets the bot play only then, since
 * playing changes the records.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tests.GameTests;

/// <summary>The whole game on a damaged save: it can be played, and nothing that was sound is lost.</summary>
public sealed class BadSaveTests
{
    /// <summary>
    /// Paths are keys joined by slashes, from the top of the file down. A number is a key or an
    /// array index, whichever fits the place: in world/world/0/1 the 0 is a key and the 1 an index.
    /// </summary>
    private const string Session = $"sessions_{SaveFile.SessionId}";
    private const string Run = $"{Session}/last_progress";
    /// <summary>
    /// The only burr-row group of Sound. When it can't be read, nothing is left under burr-row,
    /// which is why the cases that break it expect the whole burr-row key to go.
    /// </summary>
    private const string Group = $"{Run}/EnemyCollection/enemies/burr-row/00000000-0000-4000-8000-000000000000";
    private const string UnknownId = "99999999-2222-4333-8444-555555555555";
    private const string Enemies = $"{Run}/EnemyCollection/enemies";
    private const string Levels = $"{Session}/world/world/0";
    private const string Upgrade = $"{Session}/upgrades/levels/health";
    private const string Coins = $"{Session}/finance/collection";
    private const string Coin = $"{Coins}/0";
    private const string Upgrades = """{"levels": {"damage": 0, "health": 2, "regeneration": 0}}""";

    /// <summary>
    /// Health, Reward and BossPosition are kept away from -1, the value that replaces an unreadable
    /// one, so that a mended value can't pass for a kept one.
    /// </summary>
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

    /// <summary>
    /// Differs from the session of Sound in its coins, 9 against 7, so that a test can tell which
    /// of two sessions under one key was read. It calls Damaged, which reads Sound, and static
    /// fields are set in the order they are written: above Sound, this would fail on null.
    /// </summary>
    private static readonly string LaterSession =
        SaveFile.SessionOf(Damaged($"{Coin}/Amount", "9")).ToJsonString();

    /// <summary>
    /// The keys of a session that the tests compare one by one. The session's own fields, such as
    /// SessionId and LoadedAt, are left out, so a case that damages those still has to keep all
    /// eight of these.
    /// </summary>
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

    /// <summary>An entry that can't be read, or an amount that can't be real.</summary>
    public static TheoryData<string, byte[], string, string> DamagedEntries => Cases(
        (path, json) => Bytes(Damaged(path, json)),
    [
        ($"{Group}/x", null, $"{Enemies}/burr-row", null),
        ($"{Group}/level", "\"one\"", $"{Enemies}/burr-row", null),
        (Group, "[3, 3]", $"{Enemies}/burr-row", null),
        ($"{Enemies}/crab", "[]", $"{Enemies}/crab", null),
        ($"{Run}/AbilityData/guids/0", "{}", $"{Run}/AbilityData/guids/0", null),
        ($"{Run}/AbilityData/guids", "\"explosion\"", $"{Run}/AbilityData", """{"guids": []}"""),
        ($"{Run}/BossPosition/y", "\"top\"", $"{Run}/BossPosition", """{"x": -1, "y": -1}"""),
        ($"{Levels}/1/id", null, $"{Levels}/1", """{"id": 1, "lastCompletedStageIndex": 0}"""),
        ($"{Levels}/0/lastCompletedStageIndex", "-1", $"{Levels}/0", """{"id": 0, "lastCompletedStageIndex": 0}"""),
        ($"{Session}/world/world/first", "[]", $"{Session}/world/world/first", null),
        (Upgrade, "\"max\"", Upgrade, "0"),
        (Upgrade, "-3", Upgrade, "0"),
        (Upgrade, $"{int.MaxValue}", Upgrade, "0"),
        ($"{Coin}/Amount", "-1", $"{Session}/finance", Fresh("finance")),
        ($"{Coin}/Amount", "1e30", $"{Session}/finance", Fresh("finance")),
        ($"{Coin}/MoneyType", "\"coin\"", $"{Session}/finance", Fresh("finance")),
        (Coins, """[{"MoneyType": 0, "Amount": 3}, {"MoneyType": 0, "Amount": 7}]""", Coins,
            """[{"MoneyType": 0, "Amount": 7}]"""),
        ($"{Run}/Reward", "1e308", $"{Run}/Reward", "-1"),
        ($"{Run}/Reward", "-7", $"{Run}/Reward", "-1"),
        ($"{Run}/Health", "-5", $"{Run}/Health", "-1"),
        ($"{Session}/SessionId", "7", $"{Session}/SessionId", $"\"{SaveFile.SessionId}\""),
    ]);

    /// <summary>A key twice in one object, as a hand-edited file may hold it: the later counts.</summary>
    public static TheoryData<string, byte[], string, string> RepeatedKeys => Cases((path, json) => Twice(path, json!),
    [
        ($"{Group}/level", "0", $"{Group}/level", "0"),
        ($"{Coin}/Amount", "9", $"{Coin}/Amount", "9"),
        ($"{Session}/upgrades", Upgrades, $"{Session}/upgrades", Upgrades),
        (Session, LaterSession, Session, LaterSession),
        ("last_session", "\"\"", "last_session", $"\"{SaveFile.SessionId}\""),
    ]);

    /// <summary>Nesting far beyond what the game writes, which costs the record that holds it.</summary>
    public static TheoryData<string, byte[], string, string> TooDeep => Cases(Spliced,
    [
        ($"{Group}/x", Nested(64), Run, Fresh("last_progress")),
        ($"{Session}/upgrades/levels/luck", Nested(200_000), $"{Session}/upgrades", Fresh("upgrades")),
        ("notes", Nested(70), "notes", null),
    ]);

    /// <summary>Bytes that are not text in a key of the upgrades, which read as the replacement character.</summary>
    public static TheoryData<string, byte[], string, string> NotText => new(new[]
    {
        ("a stray byte", new byte[] { 0xff }),
        ("a cut sequence", [0xe2, 0x82]),
        ("an overlong form", [0xc0, 0xaf]),
    }.Select(entry =>
    {
        // An unknown upgrade goes in first, to have a key whose text can be broken without
        // touching a real one.
        byte[] file = Bytes(Damaged($"{Session}/upgrades/levels/luck", "3"));
        // Two bytes past the start of the key, so the stray bytes land between "lu" and "ck",
        // inside the quotes.
        int at = file.AsSpan().IndexOf("luck"u8) + 2;
        file = [.. file[..at], .. entry.Item2, .. file[at..]];
        // Decoding turns each malformed sequence into U+FFFD, so the expected save has the same
        // broken key as the game should read it, with its value 3 still there.
        return (entry.Item1, file, "not text", JsonNode.Parse(Encoding.UTF8.GetString(file))!.ToJsonString());
    }));

    /// <summary>
    /// Files from which no session can be had. The truncated one lacks its last 40 characters and
    /// so its closing braces. In the binary one, 167 is odd, so 512 steps of it run through all 256
    /// byte values twice. The last is valid JSON, but has a number where the session should be.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes(Sound.ToJson().ToJsonString()[..^40]) },
        { "binary", [.. Enumerable.Range(0, 512).Select(i => (byte)(i * 167))] },
        { "an array", Encoding.UTF8.GetBytes($"[{Sound.ToJson()}]") },
        { "no session", Encoding.UTF8.GetBytes($$"""{"saves": ["{{SaveFile.SessionId}}"], "{{Session}}": 5}""") },
    };

    /// <summary>
    /// Stage counts the stages won: a new game begins at 0, so the 1 at the end shows that the
    /// bot's win was saved over the unreadable file, whose bytes must by then be in the first copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_is_kept_and_a_new_game_can_be_played(string kind, byte[] file)
    {
        using var game = new Play();
        // Has to come before Launch, which is when the game reads its save.
        game.Host.Disk.Write(SaveFile.FileName, file);

        new CarefulBot(game.Launch()).FinishStage();

        Assert.True(file.SequenceEqual(game.Host.Disk.Read(SaveRig.FirstCopy)), kind);
        Assert.Equal(1, (int)game.Saved["last_progress"]!["Stage"]!);
    }

    /// <summary>
    /// Looks only at the records that were not hit, and says nothing of how the damaged one ends;
    /// the next test does that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_value_costs_no_other_record_and_the_game_can_be_played(string path, string? json)
    {
        using Play game = Play.From(Damaged(path, json));
        // Nothing has changed yet, so the save is asked for to bring what the game made of the
        // file onto the disk.
        game.Resolve<Tamrik.SaveService.ISaveService>().Save();
        game.Step();

        JsonObject sound = SaveFile.SessionOf(Sound.ToJson());
        // The second step of the path is the record that was hit, and is left out:
        // sessions_…/last_progress/Health leaves out last_progress. A path of one step, such as
        // saves, leaves out nothing, so all the records must be as they were.
        foreach (string record in Records.Except(path.Split('/').Skip(1).Take(1)))
            Assert.Equal(sound[record]!.ToJsonString(), game.Saved[record]?.ToJsonString());

        new CarefulBot(game).FinishStage();
    }

    /// <summary>
    /// The four sources share one shape: a name for the case, the bytes of the file, a text that
    /// the warning must contain, and the whole save as it should be afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedEntries))]
    [MemberData(nameof(RepeatedKeys))]
    [MemberData(nameof(TooDeep))]
    [MemberData(nameof(NotText))]
    public void A_damaged_part_costs_only_itself_with_one_warning_that_names_it(
        string damage, byte[] file, string named, string expected)
    {
        using var game = new Play();
        game.Host.Disk.Write(SaveFile.FileName, file);
        game.Launch().Resolve<Tamrik.SaveService.ISaveService>().Save();
        game.Step();

        Assert.Contains(named, Assert.Single(game.Warnings));
        // Compared as bytes, because the copy must keep even what is not text or not valid JSON.
        Assert.True(file.SequenceEqual(game.Host.Disk.Read(SaveRig.FirstCopy)), damage);
        // Only the records are compared, by value and whatever the order of their keys. A record
        // absent on both sides counts as equal, null against null.
        JsonObject left = SaveFile.SessionOf(JsonNode.Parse(expected)!);
        foreach (string record in Records)
            Assert.True(JsonNode.DeepEquals(left[record], game.Saved[record]), $"{record}: {game.Saved[record]}");

        new CarefulBot(game).FinishStage();
    }

    /// <summary>
    /// The run's place comes from last_progress alone. The damaged record of levels may lose its
    /// own entries, and earns its warning, but must not send the player to another level.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"world": {"0": 7}}""")]
    [InlineData("""{"world": {"0": [{"lastCompletedStageIndex": 99}, {"id": 1, "lastCompletedStageIndex": 2}]}}""")]
    public void A_run_in_progress_keeps_its_level_whatever_the_record_of_levels_holds(string world)
    {
        using Play game = Play.From(Damaged($"{Session}/world", world));
        Assert.Contains("world", Assert.Single(game.Warnings));

        game.EnterLevel();
        Assert.Equal((Sound.World, Sound.Level, 2), (game.Level.WorldIndex, game.Progress.Level, game.Level.Stage));
        new CarefulBot(game).FinishStage();

        JsonNode run = game.Saved["last_progress"]!;
        // Winning stage 2 moves the run to 3, in the same world and level as before.
        Assert.Equal((Sound.World, Sound.Level, 3), ((int)run["World"]!, (int)run["Level"]!, (int)run["Stage"]!));
    }

    [Theory]
    [InlineData(1e308)]
    [InlineData(-3)]
    public void A_reward_that_cannot_be_real_is_not_paid(double reward)
    {
        // Stages count from 0, so a Stage equal to their number means that the last one is won and
        // the level's reward is due. With a lower stage the coins would stay the same whatever the
        // reward was.
        int stages = Worlds.All[Sound.World].Levels[Sound.Level].Stages.Length;
        using Play game = Play.From(Sound with { Stage = stages, Reward = reward });

        Assert.Contains("last_progress/Reward", Assert.Single(game.Warnings));
        Assert.Equal(Sound.Coins, game.Coins);
    }

    [Fact]
    public void A_board_too_full_for_the_chest_costs_only_the_groups_that_make_its_room()
    {
        // Rows of three leave two columns free, where the chest can't stand.
        SavedGroup[] rows = [.. Enumerable.Range(0, 12).Select(i => new SavedGroup("burr-row", i % 2 * 3, i / 2))];
        // The twelve groups fill columns 0 to 5 of rows 0 to 5, two to a row. A position of -1, -1
        // is what a save without a place for the chest holds, so the game has to look for one.
        JsonObject file = (Sound with { Groups = rows, BossPosition = new(-1, -1) }).ToJson();
        using Play game = Play.From(file).EnterLevel();

        // The latest go first, until a block of two rows opens beside the last two columns.
        string[] left = [.. game.GroupsInPlay.Select(group => $"{group.Data.Guid}")];
        // Groups 11 and 10 clear row 5, and group 9, at column 3 of row 4, opens columns 3 to 7 in
        // both rows. That makes three lost and nine left.
        Assert.Equal(9, left.Length);
        // No warning may name a group that is still on the board, so the three warnings below are
        // about the groups that went.
        Assert.All(game.Warnings, warning => Assert.DoesNotContain(left, warning.Contains));
        Assert.Equal(3, game.Warnings.Count(warning => warning.Contains("no room for the boss")));
        Assert.True(JsonNode.DeepEquals(file, JsonNode.Parse(game.Host.Disk.Read(SaveRig.FirstCopy))));
        Assert.NotNull(game.Chest);
        new CarefulBot(game).FinishStage();
    }

    /// <summary>
    /// Pairs each path with each value: the first call in Damages has 10 paths and 5 values, which
    /// makes 50 cases.
    /// </summary>
    private static IEnumerable<TheoryDataRow<string, string?>> Each(string[] paths, string?[] values) =>
        paths.SelectMany(path => values.Select(value => new TheoryDataRow<string, string?>(path, value)));

    /// <summary>
    /// Begins from Sound on each call, so damages don't add up. A null json takes the value away.
    /// The result is parsed again, so json must be something that the parser accepts; Spliced is
    /// for the rest.
    /// </summary>
    private static JsonNode Damaged(string path, string? json) =>
        JsonNode.Parse(SaveRig.MidRunWith(path, json, Sound.ToJson().ToJsonString()))!;

    /// <summary>
    /// A damaged file, and how each case ends: the part of the sound file that is lost, as the one warning names it,
    /// and the sound file with what stands there after (nothing, when null).
    /// </summary>
    private static TheoryData<string, byte[], string, string> Cases(
        Func<string, string?, byte[]> damage, (string Path, string? Json, string Lost, string? Left)[] cases) =>
        new(cases.Select(
            damaged => (damaged.Path, damage(damaged.Path, damaged.Json), NameOf(damaged.Lost),
                Damaged(damaged.Lost, damaged.Left).ToJsonString())));

    private static byte[] Bytes(JsonNode file) => Encoding.UTF8.GetBytes(file.ToJsonString());

    /// <summary>A path as the warnings name it, within its session.</summary>
    private static string NameOf(string path) => path.StartsWith($"{Session}/") ? path[(Session.Length + 1)..] : path;

    /// <summary>A record as a new game has it, but for the tutorials.</summary>
    private static string Fresh(string record) => SaveFile.SessionOf(new SaveFile().ToJson())[record]!.ToJsonString();

    /// <summary>
    /// Nested(2) is [[]]. The objects around it count towards the depth as well: under Group/x, 64
    /// arrays lie inside seven objects, which makes 71 levels.
    /// </summary>
    private static string Nested(int levels) => new string('[', levels) + new string(']', levels);

    // The parser of the tests would refuse the value, so it goes in as text.
    private static byte[] Spliced(string path, string? text)
    {
        // A short string holds the place until the bytes are cut. It must not occur earlier in the
        // file, since the first match is the one replaced.
        byte[] file = Bytes(Damaged(path, "\"@\""));
        int at = file.AsSpan().IndexOf("\"@\""u8);
        // The marker is three bytes long, its two quotes included, so the text takes the place of
        // the whole value.
        return [.. file[..at], .. Encoding.UTF8.GetBytes(text!), .. file[(at + 3)..]];
    }

    // A JSON object can't hold a key twice, so the file is written by hand, the repeated value right after the first.
    private static byte[] Twice(string path, string json)
    {
        using var bytes = new MemoryStream();
        // The writer holds back output until it is disposed, so its block has to end before the
        // bytes are taken from the stream.
        using (var writer = new Utf8JsonWriter(bytes))
            Write(writer, Sound.ToJson(), "");
        return bytes.ToArray();

        // Copies a node and carries its path along, empty for the file itself, to find the key to
        // repeat. Only keys are matched, so a path that ends in an array index would change
        // nothing.
        void Write(Utf8JsonWriter writer, JsonNode? node, string at)
        {
            if (node is JsonArray items)
            {
                writer.WriteStartArray();
                foreach ((int index, JsonNode? item) in items.Index())
                    Write(writer, item, $"{at}/{index}");
                writer.WriteEndArray();
                return;
            }

            if (node is not JsonObject properties)
            {
                // A JSON null is a null reference in the tree and has no node that could write
                // itself.
                if (node is null)
                    writer.WriteNullValue();
                else
                    node.WriteTo(writer);
                return;
            }

            writer.WriteStartObject();
            foreach ((string key, JsonNode? value) in properties)
            {
                // No slash before a top key, so that last_session matches as the cases write it.
                string here = at.Length == 0 ? key : $"{at}/{key}";
                writer.WritePropertyName(key);
                Write(writer, value, here);
                if (here == path)
                {
                    // The writer checks the structure but not whether a name was used before, so
                    // it lets the second one through: "Amount" with 7, then "Amount" with 9.
                    writer.WritePropertyName(key);
                    JsonNode.Parse(json)!.WriteTo(writer);
                }
            }

            writer.WriteEndObject();
        }
    }
}

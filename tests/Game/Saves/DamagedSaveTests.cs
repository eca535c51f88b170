/*
 * Feeds damaged save texts to the save services through SaveRig and checks what they mend, drop,
 * warn of and set aside. The damage runs from a file that can't be read at all, through one record
 * or one value, to the lists that say which session goes on. MidRunWith puts JSON at a path in the
 * save MidRun, or takes the value away when it is null, and a leading ~ stands for that save's
 * session. AskForEveryRecordAndSave has the records read and written back, so that damage in any
 * of them comes to light.
 */
using Tamrik.Finances;
using Tamrik.SaveService;

namespace Tests.GameTests;

public sealed class DamagedSaveTests
{
    private const string OtherId = "11111111-2222-4333-8444-555555555555";

    /// <summary>
    /// Some of these are no JSON at all. The array and the null are, but are not an object with
    /// sessions in it, and the last has half of a surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"saves": ["0f8f""")]
    [InlineData("\0\u0001\u00ff\u0002")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("""{"a": NaN}""")]
    [InlineData("""{"a": "\ud800"}""")]
    public void An_unreadable_file_is_kept_with_one_warning_and_the_game_starts_afresh(string file)
    {
        using var game = new SaveRig(file);
        // The first name for a copy is taken, so the game has to move on to the next one and leave
        // this earlier copy as it is.
        File.WriteAllText(game.Host.Disk.PathOf(SaveRig.FirstCopy), "an earlier one");

        game.Start().WaitForScene("tutorial");

        Assert.Contains("d.dat.damaged-2", Assert.Single(game.Warnings));
        Assert.Equal(file, game.Text("d.dat.damaged-2"));
        Assert.Equal("an earlier one", game.Text(SaveRig.FirstCopy));
        // Restart begins the warnings anew, so this shows that the file written in place of the
        // bad one reads without fault.
        Assert.Empty(game.Restart().Warnings);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"saves": 5}""")]
    public void A_damaged_file_is_not_overwritten_until_it_can_be_set_aside(string file)
    {
        using var game = new SaveRig(file) { IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage) };
        int attempts = 0;

        // Only the attempts to keep it fail, the one on reading and the one before the first write.
        game.Host.Disk.Fails = _ => ++attempts <= 2;
        game.Start().WaitForScene("tutorial");
        // Without a copy, the damaged file is the only one there is, so the new game must not be
        // written over it yet.
        Assert.Equal(file, game.Text());

        game.Saves.Save();
        game.Step();
        // Saving tries once more to set the file aside. This third attempt succeeds, and only then
        // does the new game take the file's place.
        Assert.Equal(file, game.Text(SaveRig.FirstCopy));
        Assert.NotNull(game.Session["finance"]);
    }

    /// <summary>
    /// The limit is 64 levels for the whole file. At 64 the unknown key is written back as it was;
    /// at 65 it is dropped with a warning, while the 75 coins beside it stay.
    /// </summary>
    [Theory]
    [InlineData(64, false)]
    [InlineData(65, true)]
    public void Nesting_beyond_what_the_game_writes_costs_only_the_key_that_holds_it(int levels, bool isDropped)
    {
        // Levels of the file: the file itself, the session, and the arrays of its unknown key.
        string arrays = new string('[', levels - 2) + new string(']', levels - 2);
        // The arrays go in as text in place of a marker, so that MidRunWith needn't parse them.
        string file = SaveRig.MidRunWith("~/notes", "\"@\"").Replace("\"@\"", arrays);
        using var game = new SaveRig(file);
        game.Start();
        game.AskForEveryRecordAndSave();

        Assert.Equal(isDropped ? SaveRig.MidRunWith("~/notes", null) : file, game.Json.ToJsonString());
        Assert.Equal(75, game.Coins);
        if (isDropped)
        {
            Assert.Contains("notes", Assert.Single(game.Warnings));
            Assert.Equal(file, game.Text(SaveRig.FirstCopy));
        }
        else
        {
            Assert.Empty(game.Warnings);
        }
    }

    /// <summary>
    /// A record that can't be read must end up exactly as one that was never there. Each case
    /// therefore runs a second game on the save without that record, and compares the two files as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("finance", "null")]
    [InlineData("finance", """{"collection": [null]}""")]
    [InlineData("finance", """{"collection": [{"MoneyType": 0, "Amount": 1e30}]}""")]
    [InlineData("initial_tutorial", """{"IsComplete": "yes"}""")]
    [InlineData("upgrades", """{"levels": null}""")]
    [InlineData("world", """{"world": null}""")]
    [InlineData("world", """{"world": {"first": []}}""")]
    [InlineData("last_progress", "[]")]
    [InlineData("last_progress", """{"World": 0, "Level": 1}""")]
    public void An_unreadable_record_gets_its_default_and_the_others_stay(string key, string json)
    {
        string file = SaveRig.MidRunWith($"~/{key}", json);
        using var game = new SaveRig(file);
        game.Start();
        game.AskForEveryRecordAndSave();
        Assert.Contains(key, Assert.Single(game.Warnings));
        Assert.Equal(file, game.Text(SaveRig.FirstCopy));

        using var withoutIt = new SaveRig(SaveRig.MidRunWith($"~/{key}", null));
        withoutIt.Start();
        withoutIt.AskForEveryRecordAndSave();
        // A record that is absent is no damage and gets its default without a warning, unlike one
        // that is there but can't be read.
        Assert.Empty(withoutIt.Warnings);
        Assert.Equal(withoutIt.Text(), game.Text());
    }

    /// <summary>
    /// Each case gives a path, the bad value, and what should stand there afterwards, where null
    /// means that the key is gone. In the list of guids, the null, the empty text and the second
    /// "b" go, and the rest keep the order of their first mention.
    /// </summary>
    [Theory]
    [InlineData("upgrades/levels/damage", "-3", null)]
    [InlineData("upgrades/levels/damage", "2147483647", null)]
    [InlineData("world/world", """{"0": [null], "1": null}""", """{"0":[{"id":0,"lastCompletedStageIndex":0}]}""")]
    [InlineData("last_progress/Health", null, "-1")]
    [InlineData("last_progress/Reward", "\"NaN\"", "-1")]
    [InlineData("last_progress/Reward", "1e999", "-1")]
    [InlineData("last_progress/BossPosition", "7", """{"x":-1,"y":-1}""")]
    [InlineData("last_progress/AbilityData/guids", """["b", null, "", "a", "b"]""", """["b","a"]""")]
    [InlineData("last_progress/EnemyCollection/enemies", """{"a": null, "b": {"no id": {}}}""", "{}")]
    [InlineData("CreatedAt", "\"yesterday\"", "\"2026-03-14T08:26:53Z\"")]
    public void A_senseless_value_is_put_right_and_costs_nothing_else(string path, string? json, string? mended)
    {
        using var game = new SaveRig(SaveRig.MidRunWith($"~/{path}", json));
        game.Start();
        game.AskForEveryRecordAndSave();

        // The whole file is compared, so a change anywhere but at the path fails the case as well.
        Assert.Equal(SaveRig.MidRunWith($"~/{path}", mended), game.Json.ToJsonString());
    }

    /// <summary>
    /// The last column counts the faults: a lost last_session costs no warning, while ["nonsense",
    /// SaveRig.Id] has two, an entry that is no id and a session that is not listed.
    /// </summary>
    [Theory]
    [InlineData("last_session", null, 0)]
    [InlineData("last_session", "\"\"", 0)]
    [InlineData("last_session", "12", 0)]
    [InlineData("last_session", "\"99999999-2222-4333-8444-555555555555\"", 0)]
    [InlineData("saves", null, 2)]
    [InlineData("saves", $"""["{OtherId}", 7]""", 2)]
    [InlineData("saves", $"""["{OtherId}", "{SaveRig.Id}", "{SaveRig.Id}"]""", 1)]
    [InlineData("saves", $"""["nonsense", "{SaveRig.Id}"]""", 2)]
    [InlineData($"sessions_{OtherId}/SessionId", "\"nonsense\"", 1)]
    [InlineData($"sessions_{OtherId}/SessionId", null, 1)]
    [InlineData($"sessions_{OtherId}", "null", 1)]
    [InlineData("snapshots", """{"collection": {"nonsense": {}}}""", 1)]
    public void The_session_that_was_played_last_goes_on_and_is_saved(string path, string? json, int warnings)
    {
        // The offset matters: 10:00 at +05:00 is 05:00 in UTC, so comparing clock readings alone
        // could make this session seem later than it is.
        string older = $$"""{"SessionId": "{{OtherId}}", "LoadedAt": "2026-03-14T10:00:00+05:00"}""";
        string file = SaveRig.MidRunWith($"sessions_{OtherId}", older);
        file = SaveRig.MidRunWith("saves", $"""["{OtherId}", "{SaveRig.Id}"]""", file);
        // The case's damage goes in last, on top of the second session and the list of both, since
        // several cases hit just those.
        using var game = new SaveRig(SaveRig.MidRunWith(path, json, file));

        game.Start();
        game.Resolve<ILocalWallet>().AddIncome(new Transaction(MoneyType.SOFT_MONEY_COIN, 5));
        game.Saves.Save();

        // Counted before the restart, which begins the warnings anew.
        Assert.Equal(warnings, game.Warnings.Count());
        // Restarting lets the pending save reach the disk. The 75 coins of the save and the 5
        // added make 80, so the right session was both played and written.
        game.Restart();
        Assert.Equal(80, game.Coins);
    }
}

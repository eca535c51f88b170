/*
 * Pins down what a working save looks like: the layout of the file, when it is written, and what
 * comes back after a restart. Most tests drive the save service through SaveRig, starting from
 * nothing or from the text MidRun, and the last ones use TamrikSaveProvider directly. A record is
 * read from the file when it is first asked for, and until then is passed through as it stands.
 * Saves are gathered and written at the end of a frame, so a test must Step or Restart before it
 * looks at the file.
 */
using System.Text.Json.Nodes;
using Tamrik.DataService;
using Tamrik.SaveService;

namespace Tests.GameTests;

public sealed class SaveFileTests
{
    [Fact]
    public void A_first_start_writes_a_session_and_opens_the_tutorial()
    {
        using var game = new SaveRig();
        game.Start().WaitForScene("tutorial");

        // The id is new in each run, so it is read from the service and put into the expected
        // text.
        string id = game.Saves.GetSession().SessionId.ToString();
        string expected = $$$"""
            {"sessions_{{{id}}}":{"SessionId":"{{{id}}}",
            "CreatedAt":"2026-03-14T08:26:53Z","LoadedAt":"2026-03-14T09:26:53+01:00",
            "finance":{"collection":[{"MoneyType":0,"Amount":0}]},"initial_tutorial":{"IsComplete":false}},
            "saves":["{{{id}}}"],"last_session":"{{{id}}}"}
            """;
        // Parsing and writing the expected text again takes out its line breaks. The two are then
        // compared as text, so the order of the keys counts too. Just the two records that the
        // start asks for are there.
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), game.Json.ToJsonString());
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_save_comes_back_byte_for_byte_whether_or_not_its_records_were_asked_for()
    {
        // The game writes \n as its line end, so the expected bytes must have it too, whichever
        // one MidRun contains.
        byte[] expected = System.Text.Encoding.UTF8.GetBytes(SaveRig.MidRun.ReplaceLineEndings("\n"));
        using var game = new SaveRig(SaveRig.MidRun);
        game.Start().WaitForScene("mainMenu");

        game.Saves.Save();
        game.Step();
        Assert.Equal(expected, game.Host.Disk.Read(SaveRig.FileName));
        // The world record has not been read so far, so the first comparison shows that an
        // untouched record passes through unchanged. The second, after all have been asked for,
        // shows the same for records that were read and written anew.
        Assert.False(game.Resolve<IReadonlyAggregator>().ContainsData<WorldData>());

        game.AskForEveryRecordAndSave();
        Assert.Equal(expected, game.Host.Disk.Read(SaveRig.FileName));
        PlayerProgressData run = game.Record<PlayerProgressData>();
        Assert.Equal((0, 1, 3, 40, 12.5), (run.World, run.Level, run.Stage, run.Health, run.Reward));
        Assert.Equal(new Vector2Int(4, 2), run.EnemyCollection.Datas["sprouts"].Values.Single().coords);
    }

    [Fact]
    public void Records_are_written_as_they_are_now_in_the_order_they_were_first_asked_for()
    {
        using var game = new SaveRig(SaveRig.MidRun);
        game.Start();

        game.Record<MergeTutorialData>().IsComplete = true;
        game.Record<PlayerProgressData>().Reset();
        game.Record<WorldData>().GetOrCreateLevelData(1, 2).SetLastCompletedStageIndex(4);
        game.Saves.Save();
        game.Restart();

        // The first three keys are the session's own fields. Starting asks for finance and
        // initial_tutorial, the test then asks for the next three in this order, and upgrades,
        // which nobody asked for, comes last.
        Assert.Equal(
            ["finance", "initial_tutorial", "merge_tutorial", "last_progress", "world", "upgrades"],
            game.Session.Skip(3).Select(record => record.Key));
        // A raw string can't begin with a quote right after its delimiter, so the second half
        // starts with a space that TrimStart takes away. A reset run has -1 where there is no
        // value, but its stage is 0.
        Assert.Equal(
            """{"World":-1,"Level":-1,"Stage":0,"EnemyCollection":{"enemies":{}},"AbilityData":{"guids":[]},"""
            + """ "Health":-1,"BossPosition":{"x":-1,"y":-1},"Reward":-1}""".TrimStart(),
            game.Session["last_progress"]!.ToJsonString());
        Assert.True(game.Record<MergeTutorialData>().IsComplete);
        Assert.True(game.Record<WorldData>().TryGetLevelData(1, 2, out LevelData? level));
        Assert.Equal((2, 4), (level.Id, level.LastCompletedStageIndex));
        // Setting level 2 creates just that one and none of its neighbours.
        Assert.False(game.Record<WorldData>().TryGetLevelData(1, 3, out _));
    }

    [Fact]
    public void A_frame_writes_the_file_once_at_its_end_with_all_that_it_changed()
    {
        using var game = new SaveRig(SaveRig.MidRun);
        game.Start().WaitForScene("mainMenu");
        int writes = 0;
        game.Host.Disk.Written += name => writes += name == SaveRig.FileName ? 1 : 0;

        game.Saves.Save();
        game.Record<MergeTutorialData>().IsComplete = true;
        game.Saves.Save();
        // Adds a second session and switches to it, which must not keep the change just made to
        // the first from being written.
        game.Saves.TryLoadSession(Guid.Empty);
        Assert.Equal(0, writes);
        // The first frame writes. The second is there to show that no other write follows.
        game.Step(2);
        Assert.Equal(1, writes);

        game.Restart();
        Assert.Equal(2, game.Saves.Count);
        // The tutorial was completed after the first Save of the frame and before the switch, and
        // is still in the file, under the session it belongs to.
        Assert.True((bool)game.Json[$"sessions_{SaveRig.Id}"]!["merge_tutorial"]!["IsComplete"]!);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_write_that_is_cut_short_leaves_the_old_file_whole()
    {
        using var game = new SaveRig(SaveRig.MidRun);

        // Writes to the same folder as the game does, but dies before the new contents are
        // complete.
        Assert.Throws<IOException>(() => new DyingStorage(game.Host.Disk.Folder).Write(SaveRig.FileName, "{}"u8));

        Assert.Equal(SaveRig.MidRun, game.Text());
        // The half-written file must be cleared away too, not only kept from replacing the save.
        Assert.Equal([SaveRig.FileName], Directory.EnumerateFiles(game.Host.Disk.Folder).Select(Path.GetFileName));
        game.Start();
        Assert.Equal(75, game.Coins);
    }

    [Theory]
    [InlineData(null, "tutorial")]
    [InlineData(SaveRig.MidRun, "mainMenu")]
    public void A_full_disk_is_told_and_costs_only_the_saves_made_while_it_is_full(string? file, string firstScene)
    {
        using var game = new SaveRig(file) { IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage) };
        // Set before the start, so that the write made on starting fails as well, whether there
        // was a save or not.
        game.Host.Disk.Fails = _ => true;

        game.Start().WaitForScene(firstScene);
        var status = game.Resolve<SaveStatus>();
        Assert.Equal($"Not saved: the disk is full ({game.Host.Disk.Folder})", status.Problem);
        game.Saves.Save();
        game.Step();
        // One error for the write on starting and one for the save just asked for.
        Assert.Equal(2, game.Logged.Count(entry => entry.Level == LogLevel.Error));
        Assert.DoesNotContain(Directory.EnumerateFiles(game.Host.Disk.Folder), name => name.EndsWith(".tmp"));

        game.Host.Disk.Fails = _ => false;
        game.Record<PlayerProgressData>().SetHealth(7);
        game.Saves.Save();
        game.Step();
        Assert.Null(status.Problem);
        game.Restart();
        // The 7 was set once the disk had room again, so it must be there after the restart.
        Assert.Equal(7, game.Record<PlayerProgressData>().Health);
    }

    [Fact]
    public void A_snapshot_can_be_restored_after_a_restart()
    {
        using var game = new SaveRig(SaveRig.MidRun);
        game.Start();
        game.Record<PlayerProgressData>();
        game.Saves.MakeSnapshot();
        game.Record<PlayerProgressData>().Set(2, 2, 2);
        game.Saves.Save();

        game.Restart();
        // Snapshots are kept by session id, and below that by an id of their own, which is only
        // known from the file.
        string snapshot = game.Json["snapshots"]!["collection"]![SaveRig.Id]!.AsObject().Single().Key;
        game.Saves.LoadSnapshot(Guid.Parse(SaveRig.Id), Guid.Parse(snapshot));
        game.Step();

        // The run was set to stage 2 and saved after the snapshot, so the 3 can only have come
        // from it.
        Assert.Equal(3, (int)game.Session["last_progress"]!["Stage"]!);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_second_session_leaves_the_first_alone_until_that_is_deleted()
    {
        using var game = new SaveRig(SaveRig.MidRun);
        game.Start().Resolve<ISaveService>().TryLoadSession(Guid.Empty);

        game.Restart();
        // The new session, with no coins, is the one that goes on after the restart, while the old
        // one keeps its run.
        Assert.Equal((2, 0), (game.Saves.Count, game.Coins));
        Assert.Equal(3, (int)game.Json[$"sessions_{SaveRig.Id}"]!["last_progress"]!["Stage"]!);

        game.Saves.Delete(Guid.Parse(SaveRig.Id));
        game.Restart();
        Assert.Equal(game.Saves.GetSession(), Assert.Single(game.Saves.GetAll()));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void An_enciphered_file_opens_only_with_its_password()
    {
        using var game = Driver.Sandbox();
        new TamrikSaveProvider("sesame", useEncryption: true).Save("answer", 42);
        game.Step();

        // A new provider, so that the value has to come from the file and not from the memory of
        // the one that saved it.
        var provider = new TamrikSaveProvider("sesame", useEncryption: true);
        Assert.Equal(42, provider.Load("answer", 0));
        // A key that holds another type gives the default instead of failing.
        Assert.Equal("not a text", provider.Load("answer", "not a text"));
        // With another password the file shows no keys, as if nothing had been saved.
        Assert.False(new TamrikSaveProvider("barley", useEncryption: true).HasKey("answer"));
    }

    [Fact]
    public void The_provider_gives_back_whatever_it_saved_until_it_is_deleted()
    {
        using var game = Driver.Sandbox();
        TamrikSaveProvider provider = Open();
        provider.Save("record", new LevelData(2, 5));
        provider.Save("volume", 0.3f);
        provider.Save("scores", new List<int> { 3, 1 });
        provider.Save("gone", true);
        // Deleted in the same frame as it was saved, so the key must not reach the file at all.
        provider.Delete("gone");
        provider.Save("levels", new List<LevelData> { new(0, 4), new(1) });
        Session session = new SessionBuilder().Create();
        provider.Save("sessions", new List<Session> { session });
        // What was saved is written in this step. Without it, the provider opened next would find
        // no file to read.
        game.Step();

        provider = Open();
        Assert.Equal(5, provider.Load("record", new LevelData(0)).LastCompletedStageIndex);
        Assert.Equal(0.3f, provider.Load("volume", 1f));
        Assert.Equal([3, 1], provider.Load<List<int>>("scores", []));
        // A list asked for as a single record gives the default, and so does a record asked for as
        // a list of sessions further down.
        Assert.Null(provider.Load<LevelData?>("scores", null));
        Assert.False(provider.HasKey("gone"));
        Assert.Equal([(0, 4), (1, 0)], provider.Load<List<LevelData>>("levels", []).Select(
            level => (level.Id, level.LastCompletedStageIndex)));
        Assert.Equal(session.SessionId, Assert.Single(provider.Load<List<Session>>("sessions", [])).SessionId);
        Assert.Empty(provider.Load<List<Session>>("record", []));

        provider.DeleteAll();
        game.Step();
        Assert.False(Open().HasKey("record"));

        static TamrikSaveProvider Open() => new("", useEncryption: false);
    }

    /// <summary>
    /// Fails at the flush, after the bytes were handed to the stream but before the new file could
    /// take the place of the old one.
    /// </summary>
    private sealed class DyingStorage(string folder) : Storage(folder)
    {
        protected override void Flush(FileStream stream) => throw new IOException();
    }
}

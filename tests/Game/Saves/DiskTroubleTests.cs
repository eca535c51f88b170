/*
 * Makes the disk misbehave under a running game and checks that the save on it stays whole and
 * that the player is told. The disk's Fails, IsHeld and IsForbidden decide by file name whether an
 * operation goes wrong, and Written reports the writes that went through. A save is only asked for
 * by Save and reaches the disk in a later Step, so the tests step before they look. SaveStatus
 * holds the message while saving doesn't work and is null again once a save succeeds; SaveNotice
 * shows it in the window.
 */
using System.Text.Json.Nodes;
using Tamrik.DataService;
using Tamrik.SaveService;

namespace Tests.GameTests;

/// <summary>What a player's machine does to the save: writes that fail, files that can't be had, and telling.</summary>
public sealed class DiskTroubleTests
{
    /// <summary>
    /// The first run lets all the writes through and counts them. Each later run fails from write
    /// 1, 2 or 3 on, so the game is stopped once at each point where it writes.
    /// </summary>
    [Fact]
    public void No_write_that_fails_or_is_cut_short_leaves_a_file_that_the_game_finds_fault_with()
    {
        int writes = Play(_ => false);
        Assert.Equal(3, writes);

        for (int killed = 1; killed <= writes; killed++)
        {
            int tried = 0;
            // The name is tested first, so only attempts on the save file are counted. With killed
            // at 2, the first write succeeds and the rest fail.
            Play(name => name == SaveRig.FileName && ++tried >= killed);
        }

        // A new session, a change to it, and a second session, each saved in a frame of its own. From the write that
        // fails on, none reaches the file, as if the game had been killed while it wrote.
        static int Play(Func<string, bool> fails)
        {
            using var game = new SaveRig { IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage) };
            int written = 0;
            game.Host.Disk.Written += name => written += name == SaveRig.FileName ? 1 : 0;
            game.Host.Disk.Fails = fails;
            var steps = new Action[]
            {
                () => game.Start(),
                () =>
                {
                    game.Record<PlayerProgressData>().SetHealth(7);
                    game.Saves.Save();
                },
                () => game.Saves.TryLoadSession(Guid.Empty),
            };
            foreach (Action step in steps)
            {
                step();
                game.Step();
            }

            // The disk works again before the restart, as it would when the player next starts the
            // game.
            game.Host.Disk.Fails = _ => false;
            // When the very first write fails there is no file, and so nothing to check.
            if (game.Host.Disk.Exists(SaveRig.FileName))
            {
                game.Restart();
                Assert.Empty(game.Warnings);
                JsonObject file = game.Json;
                // The list and the sessions must agree, in order as well. A write that held only
                // half of a change would show up here as a session that isn't listed, or an id
                // without its session.
                Assert.Equal(
                    file["saves"]!.AsArray().Select(id => $"sessions_{id}"),
                    file.Select(entry => entry.Key).Where(key => key.StartsWith("sessions_")));
            }

            return written;
        }
    }

    [Fact]
    public void A_won_stage_costs_one_write()
    {
        using Play game = Play.From(new SaveFile { Stage = 1 });
        int writes = 0;
        // Attached after the game has started, so that a write made while starting doesn't count.
        game.Host.Disk.Written += name => writes += name == SaveRig.FileName ? 1 : 0;

        new CarefulBot(game).FinishStage();

        Assert.Equal(1, writes);
        Assert.Equal(2, (int)game.Saved["last_progress"]!["Stage"]!);
    }

    /// <summary>
    /// One attempt is made per frame. With ten refused, the file still has the 40 after ten frames
    /// and gets the 7 in the eleventh, and the player is told nothing of it.
    /// </summary>
    [Fact]
    public void A_write_that_another_program_refuses_is_tried_again_for_a_few_frames_before_it_counts_as_failed()
    {
        using var game = new SaveRig(SaveRig.MidRun)
        {
            IsExpectedError = error => error.Contains(FlakyStorage.HeldMessage),
        };
        // The extra step gets the writes of the start out of the way, so that the refusals counted
        // below belong to the save under test.
        game.Start().Step();
        var status = game.Resolve<SaveStatus>();
        int refusals = 0;
        game.Host.Disk.IsHeld = name => name == SaveRig.FileName && ++refusals <= 10;

        game.Record<PlayerProgressData>().SetHealth(7);
        game.Saves.Save();
        game.Step(10);
        Assert.Equal(40, (int)game.Session["last_progress"]!["Health"]!);
        game.Step();
        Assert.Equal(7, (int)game.Session["last_progress"]!["Health"]!);
        Assert.Null(status.Problem);

        // Now the file is held for good, and 60 frames are more than the game keeps trying for.
        game.Host.Disk.IsHeld = name => name == SaveRig.FileName;
        game.Record<PlayerProgressData>().SetHealth(5);
        game.Saves.Save();
        game.Step(60);
        Assert.Equal(
            $"Not saved: another program is using the file ({game.Host.Disk.Folder})", status.Problem);
        // One error in the whole test: neither the ten refusals that ended well nor the repeated
        // attempts of this save add their own.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);

        game.Host.Disk.IsHeld = _ => false;
        game.Saves.Save();
        game.Step();
        Assert.Null(status.Problem);
        // The 5 was never set again, so the failed save lost nothing that the game had in memory.
        Assert.Equal(5, (int)game.Session["last_progress"]!["Health"]!);
    }

    [Fact]
    public void A_folder_that_is_not_there_to_write_to_is_told_until_it_is_back()
    {
        using var game = new SaveRig(SaveRig.MidRun)
        {
            IsExpectedError = error => error.Contains("is a file, not a folder"),
        };
        game.Start().Step();
        string folder = game.Host.Disk.Folder;
        var status = game.Resolve<SaveStatus>();

        Directory.Delete(folder, recursive: true);
        // A file under the folder's name keeps the game from simply making the folder again.
        File.WriteAllText(folder, "");
        game.Saves.Save();
        game.Step();
        Assert.Equal($"Not saved: the folder is missing or can't be made ({folder})", status.Problem);

        // Only the file is removed. The game has to make the folder itself for the 7 below to be
        // found there.
        File.Delete(folder);
        game.Record<PlayerProgressData>().SetHealth(7);
        game.Saves.Save();
        game.Step();
        Assert.Null(status.Problem);
        Assert.Equal(7, (int)game.Session["last_progress"]!["Health"]!);
    }

    /// <summary>
    /// The first text chooses how the file is refused, and the second is the reason the message
    /// must give.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "another user's", "access is denied" },
        { "held by another program", "another program is using the file" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_save_that_cant_be_read_is_never_replaced_and_the_game_says_that_it_doesnt_save(
        string kind, string reason)
    {
        using var game = new SaveRig(SaveRig.MidRun) { IsExpectedError = error => error.Contains("can't be read") };
        string[] before = Files();
        // One case holds the file open for real, and the other only has the disk refuse it. A
        // using on null does nothing, and the block's end lets go of the file so that it can be
        // read below.
        using (kind == "another user's" ? null : Hold(game.Host.Disk.PathOf(SaveRig.FileName)))
        {
            game.Host.Disk.IsForbidden = name => kind == "another user's" && name == SaveRig.FileName;

            game.Start().WaitForScene("tutorial");
            Assert.Equal(
                $"Not saved: d.dat can't be read, {reason} ({game.Host.Disk.Folder})",
                game.Resolve<SaveStatus>().Problem);
            // A change and a save while the file is out of reach, which must leave no trace in the
            // folder.
            game.Record<PlayerProgressData>().SetHealth(7);
            game.Saves.Save();
            game.Step();
        }

        // The names are compared for copies or new files left behind, and the next line compares
        // the contents.
        Assert.Equal(before, Files());
        Assert.Equal(SaveRig.MidRun, game.Text());
        game.Host.Disk.IsForbidden = _ => false;
        game.Restart();
        Assert.Equal(75, game.Coins);

        string[] Files() => [.. Directory.EnumerateFiles(game.Host.Disk.Folder).Order()];

        // Opens the file as a program does that keeps others from reading or writing it while it has it.
        static FileStream Hold(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    [Fact]
    public void The_window_says_that_progress_is_not_saved_until_a_save_succeeds()
    {
        using var game = new Play { IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage) };
        // Put there before the disk begins to fail, so that the game starts on a sound save and
        // only its own writes go wrong.
        SaveFile.Write(game.Host.Disk, new SaveFile().ToJson());
        game.Host.Disk.Fails = _ => true;
        SaveNotice notice = game.Launch().Find<SaveNotice>();

        // Nothing has been played yet: the write made on launching is enough to bring up the
        // notice.
        Assert.True(notice.IsShown);
        Assert.Equal($"Not saved: the disk is full ({game.Host.Disk.Folder})", notice.Text.Text);

        game.Host.Disk.Fails = _ => false;
        new CarefulBot(game).FinishStage();
        Assert.False(notice.IsShown);
        Assert.Equal(1, (int)game.Saved["last_progress"]!["Stage"]!);
    }
}

using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;

namespace BRASK.Playtest;

/// <summary>
/// Kills the real executable while it saves. It is started on a run that was won but not paid, which it settles at
/// once with a few writes, and dies at a different change of its data folder each time.
/// </summary>
internal static class KillVerb
{
    private const int Times = 50;

    // Four writes, each of which makes, fills and renames a draft.
    private const int ChangesAtStart = 12;
    private const int KilledStatus = 128 + 9;

    private static readonly SaveFile WonRun =
        new() { Stage = Worlds.All[0].Levels[1].Stages.Length, Coins = 100, Reward = 25 };

    private static readonly SaveFile PaidRun = new() { Level = 2, Coins = 125 };

    public static bool Run(string[] arguments)
    {
        string executable = RealGame.ExecutableIn(arguments);
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("Only on Linux can the game be given another data folder than the player's own.");
            return false;
        }

        List<(bool IsNew, Draft Draft)> kills = [];
        for (int round = 0; round < Times; round++)
        {
            try
            {
                kills.Add(KillOnce(executable, round));
            }
            catch (Exception exception) when (exception is PlaytestException or JsonException or IOException)
            {
                Console.WriteLine($"FAILED at kill {round + 1}: {exception.Message}");
            }
        }

        int DraftsThat(Draft draft) => kills.Count(kill => kill.Draft == draft);
        Console.WriteLine(
            $"{kills.Count} of {Times} kills left a whole save: {kills.Count(kill => !kill.IsNew)} the old state, "
            + $"{kills.Count(kill => kill.IsNew)} the new. {kills.Count(kill => kill.Draft != Draft.None)} left a "
            + $"draft: {DraftsThat(Draft.Whole)} whole, {DraftsThat(Draft.Empty)} empty and {DraftsThat(Draft.Partial)} "
            + "partial, from a write cut short.");
        return kills.Count == Times && kills.Exists(kill => kill.Draft == Draft.Partial);
    }

    private static (bool IsNew, Draft Draft) KillOnce(string executable, int round)
    {
        using var next = new Play(round);
        var data = new Storage(next.Host.Disk.PathOf("Brask"));

        // Ballast that the game carries along makes a write last long enough to be hit.
        JsonObject before = WonRun.ToJson();
        before["ballast"] = new string('x', round % 5 * 500_000);
        SaveFile.Write(data, before);
        KillAtChange(executable, data.Folder, next.Host.Disk.Folder, change: round % ChangesAtStart + 1);

        JsonNode after = SaveFile.Read(data);
        bool isNew = Holds(after, PaidRun);
        if (!IsWritten(after, before))
            throw new PlaytestException($"Neither the old state nor the new: {SaveFile.SessionOf(after)}");

        string draftName = SaveFile.FileName + ".tmp";
        Draft draft = data.Exists(draftName) ? Judge(data.Read(draftName), before) : Draft.None;
        foreach (string file in Directory.GetFiles(data.Folder))
            File.Move(file, next.Host.Disk.PathOf(Path.GetFileName(file)));
        if (next.Launch().Warnings.Any() || !Holds(SaveFile.Read(next.Host.Disk), PaidRun))
            throw new PlaytestException("The next start did not go on from what was left.");

        return (isNew, draft);
    }

    /// <summary>A whole draft is one that the game could have put in the file's place as it is.</summary>
    private static Draft Judge(byte[] bytes, JsonObject before)
    {
        if (bytes.Length == 0)
            return Draft.Empty;

        JsonNode? file;
        try
        {
            file = JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            return Draft.Partial;
        }

        return file is not null && IsWritten(file, before)
            ? Draft.Whole
            : throw new PlaytestException($"A draft reads as neither the old state nor the new: {file}");
    }

    /// <summary>Whether the game could have written the file over the one it was started on.</summary>
    private static bool IsWritten(JsonNode file, JsonObject before) =>
        (Holds(file, PaidRun) || Holds(file, WonRun)) && JsonNode.DeepEquals(before["ballast"], file["ballast"]);

    private static bool Holds(JsonNode file, SaveFile state) => ((string[])["finance", "last_progress"])
        .All(key => JsonNode.DeepEquals(SaveFile.SessionOf(file)[key], SaveFile.SessionOf(state.ToJson())[key]));

    /// <summary>What a kill left of the draft that a write fills before it takes the file's place.</summary>
    private enum Draft
    {
        None,
        Empty,
        Whole,
        Partial,
    }

    private static void KillAtChange(string executable, string watched, string userData, int change)
    {
        var start = new ProcessStartInfo(executable)
        {
            Environment =
            {
                ["XDG_DATA_HOME"] = userData,
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",

                // Or every killed process would leave its debugger's sockets behind.
                ["DOTNET_EnableDiagnostics"] = "0",
            },
        };
        using var game = new Process { StartInfo = start };
        using var watcher = new FileSystemWatcher(watched, SaveFile.FileName + "*");
        int seen = 0;
        watcher.Created += OnChange;
        watcher.Changed += OnChange;
        watcher.Renamed += OnChange;
        watcher.EnableRaisingEvents = true;

        game.Start();
        bool wasHit = game.WaitForExit(TimeSpan.FromSeconds(15));
        game.Kill();
        game.WaitForExit();
        if (!wasHit || game.ExitCode != KilledStatus)
            throw new PlaytestException($"No kill while saving: {seen} changes, status {game.ExitCode}.");

        void OnChange(object sender, FileSystemEventArgs _)
        {
            if (Interlocked.Increment(ref seen) == change)
                game.Kill();
        }
    }
}

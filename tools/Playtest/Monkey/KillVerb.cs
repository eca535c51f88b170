using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;

namespace BRASK.Playtest;

/// <summary>
/// Kills the real executable while it saves. It is started on a run that was won but not paid, which it settles at
/// once with a few writes, and dies at a different step of those writes each time: as a draft is made, as it is
/// filled, or as it takes the file's place. The steps are counted first, on a run that is let finish them.
/// </summary>
internal static class KillVerb
{
    private const int Times = 50;

    // Sizes of ballast, each of which is killed at every step in turn.
    private const int Ballasts = 5;
    private const int KilledStatus = 128 + 9;

    // A settled game has written the paid run and has since left its data folder alone this long.
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(2);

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

        var stepsAtStart = new int?[Ballasts];
        List<(bool IsNew, Draft Draft)> kills = [];
        for (int round = 0; round < Times; round++)
        {
            int ballast = round % Ballasts;
            try
            {
                int steps = stepsAtStart[ballast] ??= CountSteps(executable, ballast);
                kills.Add(KillOnce(executable, ballast, step: round / Ballasts % steps + 1));
            }
            catch (Exception exception) when (exception is PlaytestException or JsonException or IOException)
            {
                Console.WriteLine($"FAILED at kill {round + 1}: {exception.Message}");
            }
        }

        int DraftsThat(Draft draft) => kills.Count(kill => kill.Draft == draft);
        Console.WriteLine(
            $"The writes at start took {string.Join(", ", stepsAtStart.Select(steps => steps?.ToString() ?? "?"))} "
            + "steps, from the least ballast to the most.");
        Console.WriteLine(
            $"{kills.Count} of {Times} kills left a whole save: {kills.Count(kill => !kill.IsNew)} the old state, "
            + $"{kills.Count(kill => kill.IsNew)} the new. {kills.Count(kill => kill.Draft != Draft.None)} left a "
            + $"draft: {DraftsThat(Draft.Whole)} whole, {DraftsThat(Draft.Empty)} empty and {DraftsThat(Draft.Partial)} "
            + "partial, from a write cut short.");
        return kills.Count == Times && kills.Exists(kill => kill.Draft == Draft.Partial);
    }

    /// <summary>The steps of the writes from the launch until the game has settled the run.</summary>
    private static int CountSteps(string executable, int ballast)
    {
        using var folders = new Play();
        (Storage data, _) = Prepare(folders, ballast);
        int steps = Watch(executable, data, folders.Host.Disk.Folder, killAtStep: null);
        return steps > 0 ? steps : throw new PlaytestException("The game settled the run without a write.");
    }

    private static (Storage Data, JsonObject Before) Prepare(Play folders, int ballast)
    {
        var data = new Storage(folders.Host.Disk.PathOf("Brask"));

        // Ballast that the game carries along makes a write last long enough to be hit.
        JsonObject before = WonRun.ToJson();
        before["ballast"] = new string('x', ballast * 500_000);
        SaveFile.Write(data, before);
        return (data, before);
    }

    private static (bool IsNew, Draft Draft) KillOnce(string executable, int ballast, int step)
    {
        using var next = new Play();
        (Storage data, JsonObject before) = Prepare(next, ballast);
        Watch(executable, data, next.Host.Disk.Folder, step);

        JsonNode after = SaveFile.Read(data);
        bool isNew = Holds(after, PaidRun);
        if (!IsWritten(after, before))
            throw new PlaytestException($"Neither the old state nor the new: {SaveFile.SessionOf(after)}");

        // A draft is named after the file that it is to replace, and the game may give each one a name of its own.
        string[] drafts = Directory.GetFiles(data.Folder, SaveFile.FileName + "*.tmp");
        Draft draft = drafts is [] ? Draft.None : drafts.Select(path => Judge(File.ReadAllBytes(path), before)).Max();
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

    /// <summary>What a kill left of the draft that a write fills before it takes the file's place, the worst last.</summary>
    private enum Draft
    {
        None,
        Whole,
        Empty,
        Partial,
    }

    /// <summary>
    /// Runs the game on the data folder and counts the steps of its writes. It is killed at the step asked for, else
    /// once it has settled the run.
    /// </summary>
    private static int Watch(string executable, Storage data, string userData, int? killAtStep)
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
        using var watcher = new FileSystemWatcher(data.Folder, SaveFile.FileName + "*");
        int steps = 0;
        long lastStep = Stopwatch.GetTimestamp();

        // The system tells of filling a draft once or several times, as it pleases, so only the first time counts.
        HashSet<string> filled = [];
        watcher.Created += (_, change) =>
        {
            filled.Remove(change.Name!);
            Step(true);
        };
        watcher.Changed += (_, change) => Step(filled.Add(change.Name!));
        watcher.Renamed += (_, _) => Step(true);
        watcher.EnableRaisingEvents = true;

        game.Start();
        if (killAtStep is null)
        {
            bool isSettled = WaitUntilSettled(game, data, () => Stopwatch.GetElapsedTime(Volatile.Read(ref lastStep)));
            game.Kill();
            game.WaitForExit();
            return isSettled ? steps : throw new PlaytestException($"The game did not settle the run: {steps} steps.");
        }

        bool wasHit = game.WaitForExit(TimeSpan.FromSeconds(15));
        game.Kill();
        game.WaitForExit();
        if (!wasHit || game.ExitCode != KilledStatus)
        {
            throw new PlaytestException(
                $"No kill at step {killAtStep}: {steps} steps, status {(wasHit ? game.ExitCode : "running")}.");
        }

        return steps;

        // The watcher tells of one change at a time.
        void Step(bool counts)
        {
            Volatile.Write(ref lastStep, Stopwatch.GetTimestamp());
            if (counts && Interlocked.Increment(ref steps) == killAtStep)
                game.Kill();
        }
    }

    private static bool WaitUntilSettled(Process game, Storage data, Func<TimeSpan> sinceStep)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(100))
        {
            if (game.HasExited)
                return false;
            if (sinceStep() > Settled && Holds(SaveFile.Read(data), PaidRun))
                return true;
        }

        return false;
    }
}

/*
 * Checks that a data folder has one holder at a time, by starting the built executable on a
 * temporary folder and claiming the same folder from the test process. Start points the child's
 * data variables at the directory that Folder lies in, Claim takes the hold in this process, and
 * Files records names and contents to compare. xUnit makes a new instance for each test, so no two
 * share a folder. Dispose deletes the directory, so children must have exited and holds been let
 * go by then.
 */
using System.Diagnostics;
using System.Threading;
using BRASK.Desktop;

namespace Tests.DesktopTests;

/// <summary>The real executable, started on a data folder of its own as a player would start a second copy.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _userData = Directory.CreateTempSubdirectory("brask-");

    private string Folder => Path.Combine(_userData.FullName, "Brask");

    [Fact]
    public void A_second_copy_says_that_Brask_is_already_running_and_closes_without_touching_the_folder()
    {
        var storage = new Storage(Folder);
        BRASK.Playtest.SaveFile.Write(storage, new BRASK.Playtest.SaveFile { Coins = 75 }.ToJson());
        File.WriteAllText(storage.PathOf("d.dat.5e5510110000.tmp"), "what a copy that died was writing");

        using (DataFolder? first = Claim())
        {
            Assert.NotNull(first);
            Assert.False(File.Exists(storage.PathOf("d.dat.5e5510110000.tmp")));
            Dictionary<string, byte[]> before = Files();

            using Process second = Start();
            // Read before waiting, since a child blocked on a full pipe would never exit. The read
            // returns only once the child's error stream closes.
            string told = second.StandardError.ReadToEnd();
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)));

            Assert.Equal(3, second.ExitCode);
            Assert.Contains("Brask is already running", told);
            Assert.Equal(before, Files());
        }

        using DataFolder? afterwards = Claim();
        Assert.NotNull(afterwards);
    }

    [Fact]
    public void The_hold_and_the_log_go_with_the_copy_that_had_them_however_it_ends()
    {
        // The error stream isn't redirected because nobody reads it here, and an unread pipe could
        // fill and stall the child.
        using (Process game = Start(isHeard: false))
        {
            // The log is begun only once the folder is held, and the save at the end of the first frame.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(Folder, "Brask.log")) || !File.Exists(Path.Combine(Folder, "d.dat")))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the game never took its folder");
                Thread.Sleep(50);
            }

            Assert.Null(Claim());
            // A killed process can't let go of anything by itself, so the hold has to end with it.
            // The wait makes sure it is gone before the next claim.
            game.Kill();
            game.WaitForExit();
        }

        using DataFolder? claimed = Claim();
        Assert.NotNull(claimed);
    }

    [Fact]
    public void A_save_that_another_program_holds_is_left_alone_and_the_log_says_why()
    {
        var storage = new Storage(Folder);
        BRASK.Playtest.SaveFile.Write(storage, new BRASK.Playtest.SaveFile { Coins = 75 }.ToJson());
        byte[] save = storage.Read("d.dat");
        string log = storage.PathOf("Brask.log");

        // The stream is the outer of the two, so the save stays locked until the child has been
        // killed, and is free again for the read below.
        using (new FileStream(storage.PathOf("d.dat"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (Process game = Start(isHeard: false))
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(log) || !ReadShared(log).Contains("d.dat can't be read"))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the log never told of the save");
                Thread.Sleep(50);
            }

            // The frames in which it would have written, had it not left the file alone.
            Thread.Sleep(500);
            game.Kill();
            game.WaitForExit();
        }

        Assert.Contains("Error: Not saved: d.dat can't be read, another program is using the file ", ReadShared(log));
        Assert.Equal(save, storage.Read("d.dat"));
        // The prefix ends in a dot, so d.dat itself doesn't match, but a temporary file such as
        // d.dat.5e5510110000.tmp would.
        Assert.DoesNotContain(Files().Keys, name => name.StartsWith("d.dat."));

        static string ReadShared(string path)
        {
            // The child may still have the log open for writing, so this reader has to allow that.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    public void Dispose() => _userData.Delete(recursive: true);

    /// <summary>
    /// A warning fails the test, so a refused claim can show here only as null.
    /// </summary>
    private DataFolder? Claim() => DataFolder.Claim(Folder, warning => Assert.Fail(warning));

    private Dictionary<string, byte[]> Files() => new DirectoryInfo(Folder).EnumerateFiles()
        .Where(file => file.Name != DataFolder.LockName)
        .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));

    // Without a display, so that nothing waits for a click; the message box is then left out.
    private Process Start(bool isHeard = true)
    {
        string executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brask.exe" : "Brask");
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardError = isHeard,
            Environment =
            {
                ["XDG_DATA_HOME"] = _userData.FullName,
                ["LOCALAPPDATA"] = _userData.FullName,
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_RENDER_DRIVER"] = "software",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["DOTNET_EnableDiagnostics"] = "0",
            },
        };
        // The environment starts as a copy of this process's own, so a display inherited from the
        // desktop has to be taken out.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start)!;
    }
}

using System.Threading;
using BRASK.Content;

namespace BRASK.Desktop;

internal static class Program
{
    // Before anything else, so that no fault goes by unseen.
    static Program() => AppDomain.CurrentDomain.UnhandledException += FatalError.OnUnhandled;

    private static int Main()
    {
        string folder = DataFolder.OfUser;
        List<string> warnings = [];
        using DataFolder? data = DataFolder.Claim(folder, warnings.Add);
        if (data is null)
            return SecondCopy.Tell(folder);

        // Only a copy that holds the folder may start its log afresh.
        GameLog.Open(folder);
        warnings.ForEach(warning => DesktopHost.Report(LogLevel.Warning, warning));
        new Thread(PrepareArt) { IsBackground = true, Name = "Art" }.Start();
        try
        {
            using var window = new GameWindow("Brask");
            using var host = new DesktopHost(data.Storage);
            Play(window, host);
            return 0;
        }
        catch (SdlException exception)
        {
            FatalError.Tell($"Brask can't show its window. Is there a display? ({exception.Message})");
            return 1;
        }
    }

    private static void Play(GameWindow window, DesktopHost host)
    {
        using var runtime = new Runtime(host, Random.Shared.Next(), GameContent.Definition);
        runtime.Logged += DesktopHost.Report;
        runtime.Start();

        // Only now: the icon has to wait for the other thread to get the reading of pictures going.
        window.Open(Art.Get("ui/app-icon"));
        var loop = new GameLoop(window, runtime);
        bool isRehearsed = false;
        while (loop.RunFrame())
        {
            // Only once the first scene is in place, so as not to hold it up.
            if (!isRehearsed && runtime.Scenes.Current != runtime.Scenes.Run)
            {
                Rehearsal.Begin(host.Storage);
                isRehearsed = true;
            }
        }
    }

    /// <summary>Parses the pictures ahead of the frames that will first show them.</summary>
    private static void PrepareArt()
    {
        foreach (Sprite sprite in Art.All.Concat(Lettering.Sprites))
            SvgArt.Prepare(sprite);
    }
}

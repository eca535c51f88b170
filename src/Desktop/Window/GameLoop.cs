namespace BRASK.Desktop;

/// <summary>Runs a game in a window at the game's frame rate.</summary>
public sealed class GameLoop(GameWindow window, Runtime runtime)
{
    private readonly FramePacer _pacer = new();

    /// <summary>False once the window has been closed.</summary>
    public bool RunFrame()
    {
        if (!window.PassEvents(runtime.Pointer))
            return false;

        runtime.Frame(_pacer.FrameSeconds);
        window.Show(runtime.Draw(), _pacer.SinceBeat);
        _pacer.Wait(runtime.TargetFrameRate);
        return true;
    }
}

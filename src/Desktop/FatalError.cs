using SDL;
using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>
/// A failure that ends the game. A player who started it from a desktop sees no error stream, so it is shown in a box
/// as well, where there is a display for one; the box waits for the player before the game closes.
/// </summary>
internal static class FatalError
{
    public static void Tell(string message)
    {
        Console.Error.WriteLine(message);
        GameLog.Write(LogLevel.Error, message);
        ShowBox(message);
    }

    /// <summary>For a fault that nothing caught, on any thread. The runtime writes it out itself after this.</summary>
    public static void OnUnhandled(object? sender, UnhandledExceptionEventArgs crash)
    {
        GameLog.Write(LogLevel.Error, $"{crash.ExceptionObject}");
        ShowBox($"Brask met a fault that it can't recover from, and closes.\n\n{Summary(crash.ExceptionObject)}");
    }

    private static string Summary(object fault) =>
        fault is Exception exception ? $"{exception.GetType().Name}: {exception.Message}" : $"{fault}";

    // Opens a connection of its own to the display, so it needs no window and no prior start of SDL.
    private static unsafe void ShowBox(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Brask", message, null);
}

using SDL;
using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>What a copy of the game says when it finds its data folder held by another, before it closes.</summary>
internal static class SecondCopy
{
    // Apart from the 1 of a game that could not start, so that a script can tell the two.
    public const int ExitCode = 3;

    /// <summary>
    /// In a box where there is a display, for a player who started it from a desktop, and on the error stream too.
    /// </summary>
    public static unsafe int Tell(string folder)
    {
        // The box does not wrap its lines, so they are kept short for a small screen.
        string message = "Brask is already running.\n\nThis copy closes, so as not to save over\n"
            + $"the progress that the other one keeps in\n{folder}";
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Brask", message, null);
        return ExitCode;
    }
}

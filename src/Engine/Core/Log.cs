namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The current runtime's log; its host listens through <see cref="Runtime.Logged"/>.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => Runtime.Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => Runtime.Current.Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback of the game; an exception is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}

namespace Tamrik.Helpers;

/// <summary>The kit's chatter, which is switched off. What someone has to see goes to <see cref="Log"/>.</summary>
public static class DebugExtensions
{
    public delegate void LogMessage(string message);

    public static void LogInfo(this object? obj, string message, params object?[] args) =>
        DebugLog(Log.Info, obj, LogLevel.Info, message, args);

    public static void LogWarning(this object? obj, string message, params object?[] args) =>
        DebugLog(Log.Warning, obj, LogLevel.Warning, message, args);

    public static void LogError(this object? obj, string message, params object?[] args) =>
        DebugLog(Log.Error, obj, LogLevel.Error, message, args);

    public static string LogObject(this object? obj) =>
        obj is null ? "[Null]" : $"{obj.GetType().Name} (Hash: {obj.GetHashCode()})";

    private static void DebugLog(LogMessage log, object? obj, LogLevel level, string message, object?[] args)
    {
        // Empty on purpose: every message of the kit ends here.
    }
}

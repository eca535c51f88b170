/*
 * Turns the level callbacks that the base class subscribes in OnInit into log lines.
 */
namespace Tamrik.Analytics.Debugging;

/// <summary>Writes the analytics to the log.</summary>
public sealed class DebugAnalyticsProvider : LevelAnalyticsProvider
{
    public override void LevelStart(int levelNumber) => Log.Info($"[Analytics] Started level {Name(levelNumber)}");

    public override void LevelEnd(int levelNumber, EndLevelReason reason) =>
        Log.Info($"[Analytics] Ended level {Name(levelNumber)} with status {reason}");

    /// <summary>
    /// Only numbers below zero count as missing: -1 gives "without number", while 0 gives "0".
    /// </summary>
    private static string Name(int levelNumber) => levelNumber < 0 ? "without number" : levelNumber.ToString();
}

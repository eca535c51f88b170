/*
 * Turns level starts and ends into calls on a FizzbeckService, which appends each one as a record
 * to a list in the order of arrival.
 */
using Tamrik.Analytics;

namespace BRASK.Progression;

/// <summary>Reports levels to the publisher's analytics service.</summary>
public sealed class FizzbeckProvider : LevelAnalyticsProvider
{
    public FizzbeckService Service { get; } = new();

    /// <summary>
    /// A negative number is raised to 0, so -1 is reported as "0" and 3 as "3".
    /// </summary>
    public override void LevelStart(int levelNumber) => Service.OnGameStarted(Math.Max(0, levelNumber).ToString());

    /// <summary>
    /// Unlike at the start, a negative number is left out as null instead of becoming "0". A reason
    /// other than COMPLETE counts as not completed.
    /// </summary>
    public override void LevelEnd(int levelNumber, EndLevelReason reason) => Service.OnGameFinished(
        levelComplete: reason == EndLevelReason.COMPLETE,
        score: 0,
        firstDimension: levelNumber < 0 ? null : levelNumber.ToString());
}

/// <summary>Stands in for the publisher's service: it records the calls and sends nothing.</summary>
public sealed class FizzbeckService
{
    private readonly List<Call> _calls = [];

    /// <summary>
    /// This is a live view of the list, so one fetched earlier also shows later calls.
    /// </summary>
    public IReadOnlyList<Call> Calls => _calls;

    public void OnGameStarted(string levelName) => _calls.Add(new GameStarted(levelName));

    public void OnGameFinished(bool levelComplete, float score, string? firstDimension) =>
        _calls.Add(new GameFinished(levelComplete, score, firstDimension));

    public abstract record Call;

    public sealed record GameStarted(string LevelName) : Call;

    public sealed record GameFinished(bool LevelComplete, float Score, string? FirstDimension) : Call;
}

/*
 * Makes several child transitions act as one by passing each call on to all of them.
 */
namespace Tamrik.Viewports;

/// <summary>Plays several transitions at once, and ends with the slowest.</summary>
public sealed class WindowAnimator : WindowTransition
{
    public IReadOnlyList<WindowTransition> WindowTransitions { get; init; } = [];

    public override IEnumerator<Wait> OpenTransition() => PlayAll(child => child.OpenTransition());

    public override IEnumerator<Wait> CloseTransition() => PlayAll(child => child.CloseTransition());

    public override void OpenImmediate() => ForEach(child => child.OpenImmediate());

    public override void CloseImmediate() => ForEach(child => child.CloseImmediate());

    public override void Stop() => ForEach(child => child.Stop());

    private IEnumerator<Wait> PlayAll(Func<WindowTransition, IEnumerator<Wait>> direction)
    {
        // ConvertAll starts every child before the first wait; a lazy Select would start each only
        // when the one before had ended. Waiting for them in turn then lasts as long as the
        // slowest: 0.2, 0.5 and 0.3 seconds take 0.5.
        foreach (Routine routine in WindowTransitions.Select(direction).ToList().ConvertAll(StartRoutine))
            yield return Wait.For(routine);
    }

    private void ForEach(Action<WindowTransition> action)
    {
        foreach (WindowTransition child in WindowTransitions)
            action(child);
    }
}

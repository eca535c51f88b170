/*
 * Runs a routine that takes its stars from a pool, launches them one after another and calls
 * onComplete once the flights are over. Fly builds the tween of one star and gives the star back
 * to the pool at its end. OnWake creates the pool, so it must run before a transfer starts.
 */
using Tamrik.Pool;

namespace BRASK.Bosses;

public sealed class StarView : Component;

/// <summary>Flies stars from a group to the placeholder, in its own space, so they follow a zooming board.</summary>
public sealed class StarTransferAnimator : Component
{
    private const float SecondsBetweenStars = 0.1f;
    private const float ArrivalScale = 0.2f;

    private ObjectPool<StarView> _starPool = null!;

    public required ITemplate<StarView> StarTemplate { get; init; }
    public int InitialPoolSize { get; init; } = 10;
    public float JumpPower { get; init; } = 1;
    public float JumpDuration { get; init; } = 0.5f;
    public float DelayBeforeFlight { get; init; } = 0.4f;
    public float RandomOffsetRadius { get; init; } = 0.5f;

    public IEnumerator<Wait> PlayStarTransfer(Transform start, Transform end, int count, Action onComplete)
    {
        Vector3 from = Transform.ToLocal(start.Position);
        Vector3 to = Transform.ToLocal(end.Position);
        // The stars are taken together and wait at the start point. Their scale is reset because
        // an earlier flight leaves a star at ArrivalScale. With a count of 0 nothing is launched
        // and onComplete comes at once.
        StarView[] stars = [.. Enumerable.Range(0, count).Select(_ => _starPool.Get())];
        foreach (StarView star in stars)
            (star.Transform.LocalPosition, star.Transform.LocalScale) = (from, Vector3.One);

        List<Tween> flights = [];
        foreach (StarView star in stars)
        {
            flights.Add(Fly(star, from, to));
            yield return Wait.Seconds(SecondsBetweenStars);
        }

        foreach (Tween flight in flights)
            yield return Wait.For(flight);
        onComplete();
    }

    protected override void OnWake() => _starPool = new ObjectPool<StarView>(StarTemplate, Transform, InitialPoolSize);

    private Tween Fly(StarView star, Vector3 from, Vector3 to)
    {
        Transform body = star.Transform;
        Vector3 landing = from + (Rng.InsideUnitCircle * RandomOffsetRadius).WithZ();
        // By default a flight lasts 0.5 + 0.4 + 0.5 = 1.4 seconds, with the shrinking alongside
        // the last part. Three stars start at 0, 0.1 and 0.2, so the last arrives after about 1.6
        // seconds.
        return new TweenSequence()
            .Then(body.TweenJump(landing, JumpPower, jumps: 1, JumpDuration))
            .ThenWait(DelayBeforeFlight)
            .Then(body.TweenLocalPosition(to, JumpDuration).WithEase(Ease.OutQuad))
            .With(body.TweenScale(ArrivalScale, JumpDuration))
            .OnComplete(() => _starPool.Release(star));
    }
}

using Tamrik.Helpers;

namespace Tamrik.Physics2Ds;

/// <summary>A shape around a transform that finds the components on the colliders that it touches.</summary>
/// <typeparam name="U">What describes the shape's size.</typeparam>
public abstract class Overlap2D<U>(Transform transform, LayerMask layerMask)
{
    protected readonly Transform Transform = transform;
    protected readonly LayerMask LayerMask = layerMask;

    private Collider2D[] _buffer = new Collider2D[4];

    public abstract void DrawOverlap(Color color);

    /// <summary>Each component once, in the order of the hits.</summary>
    public List<T> GetTargets<T>() where T : class, ITransformable => GetTargets<T>(FindColliders());

    public T? GetTarget<T>() where T : class, ITransformable => GetTarget<T>(FindColliders());

    /// <summary>Of two equally near, the one hit first. It doesn't allocate: weapons ask every frame.</summary>
    public T? GetNearestTarget<T>(Func<T, bool>? predicate = null) where T : class, ITransformable
    {
        var nearest = new Nearest<T>(Transform.Position, predicate);
        foreach (Collider2D collider in FindColliders())
            nearest.Consider(collider.Get<T>());
        return nearest.Target;
    }

    /// <summary>Nearest first; fewer than the amount when no more pass.</summary>
    public IEnumerable<T> GetNearestTargets<T>(int amount, Func<T, bool>? findPredicate = null)
        where T : class, ITransformable => GetNearestTargets(amount, GetTargets<T>(), findPredicate);

    /// <summary>The shape keeps the new size.</summary>
    public abstract List<T> GetTargetsBy<T>(U size) where T : class, ITransformable;

    public Collider2D[] GetColliders() => [.. FindColliders()];

    /// <summary>Fills as much of the buffer as there are hits, and returns how much.</summary>
    protected abstract int Query(Collider2D[] buffer);

    protected static T? GetTarget<T>(ReadOnlySpan<Collider2D> colliders) where T : class, ITransformable =>
        GetTargets<T>(colliders).FirstOrDefault();

    protected static List<T> GetTargets<T>(ReadOnlySpan<Collider2D> colliders) where T : class, ITransformable
    {
        List<T> targets = [];
        foreach (Collider2D collider in colliders)
        {
            if (collider.TryGet(out T? target) && !targets.Contains(target))
                targets.Add(target);
        }

        return targets;
    }

    protected T? GetNearestTarget<T>(List<T> targets, Func<T, bool>? predicate) where T : class, ITransformable
    {
        var nearest = new Nearest<T>(Transform.Position, predicate);
        foreach (T target in targets)
            nearest.Consider(target);
        return nearest.Target;
    }

    protected IEnumerable<T> GetNearestTargets<T>(int amount, List<T> targets, Func<T, bool>? findPredicate)
        where T : class, ITransformable
    {
        OrderedSet<T> found = [];
        while (found.Count < amount && GetNearestTarget(targets, findPredicate) is { } target)
        {
            found.Add(target);
            targets.Remove(target);
        }

        return found;
    }

    private ReadOnlySpan<Collider2D> FindColliders()
    {
        int count;
        while ((count = Query(_buffer)) == _buffer.Length)
            _buffer = new Collider2D[count * 4];
        return _buffer.AsSpan(0, count);
    }

    private struct Nearest<T>(Vector3 origin, Func<T, bool>? predicate) where T : class, ITransformable
    {
        private float _distance = float.MaxValue;

        public T? Target { get; private set; }

        public void Consider(T? candidate)
        {
            if (candidate is null || predicate?.Invoke(candidate) == false)
                return;

            float distance = Vector3.Distance(candidate.transform.Position, origin);
            if (distance < _distance)
                (Target, _distance) = (candidate, distance);
        }
    }
}

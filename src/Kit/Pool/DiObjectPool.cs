using Tamrik.InjectionHelpers;

namespace Tamrik.Pool;

/// <summary>A pool of injected instances. It doesn't listen to their disable events.</summary>
public class DiObjectPool<T> : ObjectPool<T> where T : Component
{
    private readonly DiObject _diObject;

    public DiObjectPool(DiObject diObject, ITemplate<T> template, int prewarmObjects)
        : base(template, prewarmObjects) =>
        _diObject = diObject ?? throw new ArgumentNullException(nameof(diObject));

    /// <summary>Waits for the next frame, when the installers have bound all that an instance needs.</summary>
    protected override void Prewarm(int amount) => Parent.Owner.Scene.StartRoutine(PrewarmLater(amount));

    protected override T Create() => Keep(_diObject.Instantiate(Template, Parent));

    private IEnumerator<Wait> PrewarmLater(int amount)
    {
        yield return Wait.Until(() => _diObject is not null);
        base.Prewarm(amount);
    }
}

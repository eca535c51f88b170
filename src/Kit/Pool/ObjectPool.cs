using Tamrik.Helpers;

namespace Tamrik.Pool;

/// <summary>Keeps every instance of a template, and hands out a free one before it makes another.</summary>
public class ObjectPool<T> where T : Component
{
    protected readonly ITemplate<T> Template;
    protected readonly Transform Parent;
    protected readonly List<T> Objects = [];

    public ObjectPool(ITemplate<T> template, int prewarmObjects)
        : this(template, new SceneObject(template.Name).Transform, prewarmObjects)
    {
    }

    public ObjectPool(ITemplate<T> template, Transform parent, int prewarmObjects)
    {
        Template = template;
        Parent = parent;
        Prewarm(prewarmObjects);
    }

    /// <summary>Activates the earliest made instance that is not both active and enabled.</summary>
    public T Get()
    {
        T instance = Objects.Find(static candidate => !candidate.IsActiveAndEnabled) ?? Create();
        instance.Owner.SetActive(true);
        return instance;
    }

    public IReadOnlyList<T> GetAll() => Objects;

    public void Release(T obj) => obj.Owner.SetActive(false);

    public void Release(IDisableable obj) => obj.Owner.SetActive(false);

    public void ReleaseAll()
    {
        for (int i = 0; i < Objects.Count; i++)
            Release(Objects[i]);
    }

    /// <summary>Called by the constructor, so an override runs before the body of its own class's.</summary>
    protected virtual void Prewarm(int amount)
    {
        for (int i = 0; i < amount; i++)
            Create();
    }

    protected virtual T Create()
    {
        T instance = Keep(Template.Instantiate(Parent));
        if (instance is IDisableable disableable)
            disableable.OnDisableEvent += Release;
        return instance;
    }

    protected T Keep(T instance)
    {
        Release(instance);
        Objects.Add(instance);
        return instance;
    }
}

public class MonoPoolable : Component;

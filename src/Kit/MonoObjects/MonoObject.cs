using System.Diagnostics.CodeAnalysis;
using Tamrik.Helpers;

namespace Tamrik.MonoObjects;

/// <summary>A living object that can be asked for its parts by type, without knowing their classes.</summary>
public class MonoObject : Component, ITransformable
{
    private Dictionary<Type, object>? _cached;

    /// <summary>
    /// Offered under their own types, their direct bases and their interfaces; the first wins a shared type.
    /// They may be on other objects. Anything else is looked for on this one.
    /// </summary>
    public IReadOnlyList<Component> Components { get; init; } = [];

    public virtual Transform transform => Transform;

    public T? GetImplementation<T>() where T : class
    {
        if (_cached is null)
            CacheComponents();
        if (_cached.TryGetValue(typeof(T), out object? cached))
            return (T)cached;

        if (TryGet(out T? found))
            _cached.Add(typeof(T), found);
        return found;
    }

    public bool HasImplementation<T>() where T : class => GetImplementation<T>() is not null;

    public bool TryGetImplementation<T>([NotNullWhen(true)] out T? impl) where T : class =>
        (impl = GetImplementation<T>()) is not null;

    protected override void OnEnable() => CacheComponents();

    [MemberNotNull(nameof(_cached))]
    private void CacheComponents()
    {
        _cached ??= [];
        foreach (Component component in Components)
        {
            Type type = component.GetType();
            _cached.TryAdd(type, component);
            _cached.TryAdd(type.BaseType!, component);
            foreach (Type contract in type.GetInterfaces())
                _cached.TryAdd(contract, component);
        }
    }
}

public sealed class IdComponent : Component
{
    private int _id;

    public int Id => _id;

    public void Init(int id) => _id = id;
}

namespace Tamrik.Helpers;

/// <summary>A bag of values keyed by type. The first value bound under a type stays.</summary>
public class DataTransferObject
{
    private readonly Dictionary<Type, object?> _cachedProperties = [];

    /// <summary>Binds the data under each of its interfaces, but not under its own type.</summary>
    public DataTransferObject(object data)
    {
        foreach (Type type in data.GetType().GetInterfaces())
            Bind(type, data);
    }

    public void Bind<T>(T property) => Bind(typeof(T), property);

    public void Bind(Type? type, object? property)
    {
        if (type is not null)
            _cachedProperties.TryAdd(type, property);
    }

    /// <summary>A value that was bound under a type that it doesn't have reads as none.</summary>
    /// <exception cref="ArgumentException">Nothing is bound under the type.</exception>
    public T GetProperty<T>()
    {
        if (!_cachedProperties.TryGetValue(typeof(T), out object? property))
            throw new ArgumentException($"Property {typeof(T).Name} does not exist");

        return property is T value ? value : default!;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Tamrik.Abilities;

/// <summary>Names, by its identity, a value of an <see cref="AbilityContext"/>.</summary>
public class ContextKey<T>;

/// <summary>What one activation knows. An ability reads it, and may add to it for the abilities after it.</summary>
public sealed class AbilityContext : ICloneable
{
    private readonly Dictionary<object, object?> _data;

    public AbilityContext() => _data = [];

    public AbilityContext(IDictionary<object, object?> data) => _data = new Dictionary<object, object?>(data);

    public void Set<T>(ContextKey<T> key, T value) => _data[key] = value;

    public bool TryGet<T>(ContextKey<T> key, [MaybeNullWhen(false)] out T value)
    {
        if (_data.GetValueOrDefault(key) is T stored)
        {
            value = stored;
            return true;
        }

        value = default;
        return false;
    }

    public void Clear() => _data.Clear();

    /// <summary>A shallow copy: the two contexts share their values, but not later changes.</summary>
    public AbilityContext Clone() => new(_data);

    object ICloneable.Clone() => Clone();
}

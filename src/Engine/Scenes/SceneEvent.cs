namespace Engine;

/// <summary>A hook that a template wires to sounds and effects while it builds an object.</summary>
public sealed class SceneEvent
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Clear() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}

/// <inheritdoc cref="SceneEvent"/>
public sealed class SceneEvent<T>
{
    private Action<T>? _listeners;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Invoke(T value) => _listeners?.Invoke(value);
}

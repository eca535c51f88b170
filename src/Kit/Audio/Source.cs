using Tamrik.Helpers;

namespace Tamrik.Audio;

/// <summary>One owner's way into a <see cref="Source{T}"/>.</summary>
public interface ISourceNode<in T>
{
    void Play(T value);
}

/// <summary>Plays clips by identifier while it is active, which at first it is not.</summary>
public abstract class Source<T> where T : struct, Enum
{
    private readonly Dictionary<object, ISourceNode<T>> _nodes = [];
    private bool _sourceIsEnable;

    public event Action<bool>? OnStateChangedEvent;

    /// <summary>Never raised; listen to <see cref="OnStateChangedEvent"/>.</summary>
    public event Action<IEnableable>? OnEnableEvent { add { } remove { } }

    public bool IsActive => _sourceIsEnable;
    public bool DefaultValue => true;

    public void SetActive(bool isActive)
    {
        _sourceIsEnable = isActive;
        if (isActive)
            Enable();
        else
            Disable();
        OnStateChangedEvent?.Invoke(isActive);
    }

    public ISourceNode<T>? GetOrCreateNode(object? owner)
    {
        if (owner is null)
            return null;

        if (!_nodes.TryGetValue(owner, out ISourceNode<T>? node))
            _nodes[owner] = node = CreateNode();
        return node;
    }

    public abstract void Play(T value);

    protected virtual void Enable() { }

    protected virtual void Disable() { }

    protected abstract ISourceNode<T> CreateNode();
}

internal static class SourceNodes
{
    /// <summary>Passes the owner's node on, and complains when there is none.</summary>
    public static TNode? Expect<TNode>(object owner, TNode? node) where TNode : class
    {
        if (node is null)
            DebugExtensions.LogError(owner, "Sound node does not exist. Object must injected");
        return node;
    }
}

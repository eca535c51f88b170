using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. The hooks are listed in the order they run.</summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private Hooks _hooks;
    private bool _isEnabled = true;
    private bool _isAwake;
    private bool _isLive;
    private bool _isStarted;
    private int _updatedIn;
    private int _lateUpdatedIn;

    [Flags]
    private enum Hooks
    {
        Update = 1,
        LateUpdate = 2,
    }

    /// <summary>Set when the component is added, so not yet in a constructor or an initialiser.</summary>
    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (Owner is not null)
                Refresh();
        }
    }

    public bool IsActiveAndEnabled => _isEnabled && Owner.IsActiveInHierarchy;

    public bool IsDestroyed => Owner.IsDestroyed;

    /// <summary>Routines started under an earlier value have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Owner.TryGet(out component);

    /// <summary>
    /// Runs the steps up to their first wait at once, and the rest on later frames, until the object is deactivated.
    /// On an inactive object nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Owner.Runtime.Routines.Start(steps, Owner.Scene, this);

    public void StopRoutines() => RoutineEpoch++;

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Once, when the object tree that holds the component has been built; before injection.</summary>
    protected internal virtual void OnValidate() { }

    /// <summary>Once, when the object first becomes active, whether or not the component is enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected internal virtual void OnDrawGizmos() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, when the object is destroyed or its scene unloads, even if it never woke.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>For the engine's own components, which are usable while their tree is still being built.</summary>
    private protected virtual void OnAttach() { }

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        _hooks = HooksByType.GetOrAdd(GetType(), FindHooks);
        OnAttach();
    }

    /// <summary>Runs the hooks that are due. It looks at the state anew after each, since any may change it.</summary>
    internal void Refresh()
    {
        if (!Owner.IsActiveInHierarchy)
            StopRoutines();

        if (!_isAwake && Owner.IsRunning)
        {
            _isAwake = true;
            Log.Guard(this, static component => component.OnWake());
        }

        bool isLive = _isEnabled && Owner.IsRunning;
        if (isLive == _isLive)
            return;

        _isLive = isLive;
        Runtime runtime = Owner.Runtime;
        Enlist(runtime.Starting, !_isStarted);
        Enlist(runtime.Updating, (_hooks & Hooks.Update) != 0);
        Enlist(runtime.LateUpdating, (_hooks & Hooks.LateUpdate) != 0);
        Log.Guard(this, isLive ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void RunStart()
    {
        _isStarted = true;
        Owner.Runtime.Starting.Remove(this);
        OnStart();
    }

    internal void RunUpdate()
    {
        if (IsDue(ref _updatedIn))
            OnUpdate();
    }

    internal void RunLateUpdate()
    {
        if (IsDue(ref _lateUpdatedIn))
            OnLateUpdate();
    }

    /// <summary>A component that is switched off and on again comes up a second time in the same frame.</summary>
    private bool IsDue(ref int lastFrame)
    {
        (int before, lastFrame) = (lastFrame, Owner.Runtime.Clock.Frame);
        return _isStarted && before != lastFrame;
    }

    private void Enlist(LiveList<Component> list, bool belongs)
    {
        if (belongs && _isLive)
            list.Add(this);
        else if (belongs)
            list.Remove(this);
    }

    private static Hooks FindHooks(Type type)
    {
        return (Overrides(nameof(OnUpdate)) ? Hooks.Update : 0)
            | (Overrides(nameof(OnLateUpdate)) ? Hooks.LateUpdate : 0);

        bool Overrides(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
            != typeof(Component);
    }
}

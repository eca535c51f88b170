using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// One service per type; what a scene's container lacks, it asks of the run's. Any number of services may be bound as
/// <see cref="ITickable"/>, and as <see cref="IDisposable"/> to be disposed of with the container.
/// </summary>
public sealed class Container(Container? parent = null) : IDisposable
{
    private static readonly ConcurrentDictionary<Type, Injection[]> InjectionMethods = new();

    private readonly Dictionary<Type, Lazy<object>> _bindings = [];
    private readonly LiveList<ITickable> _tickables = new();
    private readonly List<IDisposable> _disposables = [];

    /// <exception cref="InvalidOperationException">This container has the type already.</exception>
    public T Bind<T>(T instance) where T : class
    {
        Bind(typeof(T), instance);
        return instance;
    }

    /// <summary>Binds the instance to its own type and to every interface that it implements.</summary>
    public T BindWithInterfaces<T>(T instance) where T : class
    {
        foreach (Type type in instance.GetType().GetInterfaces().Prepend(instance.GetType()))
            Bind(type, instance);
        return instance;
    }

    /// <summary>Binds a single instance that is made when it is first resolved.</summary>
    public void BindLazy<T>(Func<Container, T> make) where T : class =>
        Add(typeof(T), new Lazy<object>(() => make(this)));

    public T Rebind<T>(T instance) where T : class
    {
        _bindings.Remove(typeof(T));
        return Bind(instance);
    }

    public void UnbindAll() => _bindings.Clear();

    /// <exception cref="InvalidOperationException">Nothing is bound to the type.</exception>
    public T Resolve<T>() => (T)Resolve(typeof(T));

    public bool TryResolve<T>([NotNullWhen(true)] out T? service) where T : class =>
        (service = (T?)Find(typeof(T))) is not null;

    /// <summary>Calls the target's methods that are marked with <see cref="InjectAttribute"/>.</summary>
    public void Inject(object target)
    {
        foreach ((MethodInfo method, Type[] parameters) in InjectionMethods.GetOrAdd(target.GetType(), InjectionsOf))
        {
            object[] arguments = Array.ConvertAll(parameters, Resolve);
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
    }

    public T Instantiate<T>(ITemplate<T> template, Transform? parent = null) where T : Component =>
        template.Instantiate(parent, this);

    public void Dispose()
    {
        for (int i = _disposables.Count - 1; i >= 0; i--)
            Log.Guard(_disposables[i], static service => service.Dispose());
        _disposables.Clear();
        _tickables.Clear();
        UnbindAll();
    }

    internal void Tick() => _tickables.ForEach(static service => service.Tick());

    private void Bind(Type type, object instance)
    {
        if (type == typeof(ITickable))
            _tickables.Add((ITickable)instance);
        else if (type == typeof(IDisposable))
            _disposables.Add((IDisposable)instance);
        else
            Add(type, new Lazy<object>(instance));
    }

    private void Add(Type type, Lazy<object> binding)
    {
        if (!_bindings.TryAdd(type, binding))
            throw new InvalidOperationException($"{type.Name} is already bound.");
    }

    private object Resolve(Type type) =>
        Find(type) ?? throw new InvalidOperationException($"{type.Name} is not bound.");

    private object? Find(Type type) => _bindings.GetValueOrDefault(type)?.Value ?? parent?.Find(type);

    // A scene that is built calls thousands of them, and asking a method for its parameters copies them each time.
    private static Injection[] InjectionsOf(Type type) => Array.ConvertAll(FindInjectionMethods(type),
        method => new Injection(method, Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType)));

    private static MethodInfo[] FindInjectionMethods(Type type)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo[] inherited = type.BaseType is null ? [] : FindInjectionMethods(type.BaseType);
        IEnumerable<MethodInfo> own =
            type.GetMethods(Own).Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false));

        // A marked override and the method that it overrides are one call.
        return [.. inherited.Concat(own).DistinctBy(method => method.GetBaseDefinition().MethodHandle)];
    }

    private readonly record struct Injection(MethodInfo Method, Type[] Parameters);
}

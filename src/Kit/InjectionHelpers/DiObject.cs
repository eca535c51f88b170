namespace Tamrik.InjectionHelpers;

/// <summary>Instantiates templates through a container, so that their components are injected.</summary>
public sealed class DiObject(Container container)
{
    private readonly Container _container = container;

    /// <summary>Under the parent, or without one at the scene's root.</summary>
    /// <exception cref="InvalidCastException">The new object, which stays, lacks the component.</exception>
    public T Instantiate<T>(ITemplate<T> template, Transform? parent = null) where T : Component =>
        _container.Instantiate(template, parent) ?? throw new InvalidCastException();
}

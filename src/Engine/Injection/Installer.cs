namespace Engine;

/// <summary>Builds and binds services. A scene runs its installers in scene order, before anything wakes.</summary>
public abstract class Installer : Component
{
    protected Container Container { get; private set; } = null!;

    public abstract void InstallBindings();

    internal void Install(Container container)
    {
        Container = container;
        InstallBindings();
    }
}

/// <summary>Marks a method that the container calls with resolved arguments; a base class's comes first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;

/// <summary>A service that is ticked once a frame, after the components' updates, once bound as this.</summary>
public interface ITickable
{
    void Tick();
}

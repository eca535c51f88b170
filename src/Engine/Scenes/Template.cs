namespace Engine;

/// <summary>What a field holds, so that it also takes the template of a derived component.</summary>
public interface ITemplate<out T> where T : Component
{
    string Name { get; }

    /// <summary>The type that the template was declared with.</summary>
    Type ComponentType { get; }

    /// <summary>Makes an instance under the parent, or at the scene's root; injected if a container is given.</summary>
    T Instantiate(Transform? parent = null, Container? container = null);
}

/// <summary>A named function that fills a new object and returns its main component.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build) : ITemplate<T> where T : Component
{
    public string Name => name;

    public Type ComponentType => typeof(T);

    public T Instantiate(Transform? parent = null, Container? container = null)
    {
        SceneObject holder = parent?.Owner ?? Runtime.Current.Scenes.Current.Root;
        var root = new SceneObject(name, holder, isHeldBack: true);
        T main = build(root);

        // Inside a larger tree that is still being built, the instance comes to life with that tree.
        if (!holder.IsBeingBuilt)
        {
            var tree = new FreshTree(root);
            if (container is not null)
                tree.Inject(container);
            tree.Wake();
        }

        return main;
    }
}

/// <summary>The objects that a scene or template has just built, on their way to being awake.</summary>
internal readonly struct FreshTree
{
    private readonly List<SceneObject> _nodes;

    public FreshTree(SceneObject root)
    {
        _nodes = root.Tree();
        _nodes.ForEach(node => node.IsBeingBuilt = false);
        Components = [.. _nodes.SelectMany(node => node.Components)];
        Components.ForEach(component => component.OnValidate());
    }

    public List<Component> Components { get; }

    public void Inject(Container container) => Components.ForEach(container.Inject);

    public void Wake()
    {
        foreach (SceneObject node in _nodes)
        {
            node.IsDormant = false;
            node.RefreshOwnComponents();
        }
    }
}

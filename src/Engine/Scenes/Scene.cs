namespace Engine;

/// <summary>A tree of objects with its container. Unloading it ends its routines, tweens and sounds.</summary>
public sealed class Scene
{
    internal Scene(string name, Container? parent)
    {
        Name = name;
        Container = new Container(parent);
        Root = new SceneObject(name, this, parent: null) { IsBeingBuilt = true, IsDormant = true };
    }

    /// <summary>The open scene; until the first one opens, the run-long one.</summary>
    public static Scene Current => Runtime.Current.Scenes.Current;

    /// <summary>The scene that lasts for the whole run.</summary>
    public static Scene Run => Runtime.Current.Scenes.Run;

    public string Name { get; }
    public SceneObject Root { get; }
    public Container Container { get; }
    public bool IsLoaded => !Root.IsDestroyed;

    internal Runtime Runtime { get; } = Runtime.Current;

    /// <summary>
    /// Changes whenever an object is added, destroyed, switched on or off or given another draw order, or gets a
    /// drawable or a draw scope; what the renderer learned of the tree's shape holds until then.
    /// </summary>
    internal int Shape { get; private set; }

    /// <summary>The frame in which the shape last changed.</summary>
    internal int ReshapedAt { get; private set; }

    internal void Reshape() => (Shape, ReshapedAt) = (Shape + 1, Runtime.Clock.Frame);

    public SceneObject Add(string name, float x = 0, float y = 0) => Root.AddChild(name, x, y);

    /// <summary>Runs the steps up to their first wait at once, and the rest while the scene is loaded.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Routines.Start(steps, this, owner: null);

    internal void Open(Action<Scene> build)
    {
        build(this);
        var tree = new FreshTree(Root);
        foreach (Installer installer in tree.Components.OfType<Installer>())
            installer.Install(Container);
        tree.Inject(Container);
        tree.Wake();
    }

    internal void Close()
    {
        Root.Destroy();
        Container.Dispose();
    }
}

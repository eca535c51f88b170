using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A named node of a scene: a transform, components and children.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private RectTransform? _rect;

    /// <summary>An object at the parent's origin, or without a parent at the root of the current scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent?.Owner ?? Runtime.Current.Scenes.Current.Root, isHeldBack: false)
    {
    }

    internal SceneObject(string name, SceneObject parent, bool isHeldBack)
        : this(name, parent.Scene, parent)
    {
        IsActiveInHierarchy = parent.IsActiveInHierarchy;
        IsBeingBuilt = isHeldBack || parent.IsBeingBuilt;
        IsDormant = IsBeingBuilt;
        Layer = parent.Layer;
        parent._children.Add(this);
        Scene.Reshape();
    }

    internal SceneObject(string name, Scene scene, SceneObject? parent)
    {
        Name = name;
        Scene = scene;
        Parent = parent;
        Transform = new Transform(this);
        IsActiveInHierarchy = true;
    }

    public string Name { get; }
    public Scene Scene { get; }
    public SceneObject? Parent { get; }
    public Transform Transform { get; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's rectangle on a canvas; added when first asked for.</summary>
    public RectTransform Rect => _rect ??= Add(new RectTransform());

    /// <summary>From 0 to 31; what a <see cref="LayerMask"/> selects. A new object takes its parent's.</summary>
    public int Layer { get; set; }

    /// <summary>Where this object and its descendants are drawn; without one, wherever its parent is.</summary>
    public DrawOrder? DrawOrder
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Scene.Reshape();
        }
    }

    /// <summary>The object's own switch, whatever those of its ancestors.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    internal Runtime Runtime => Scene.Runtime;
    internal int Depth => Parent is null ? 0 : Parent.Depth + 1;
    internal RectTransform? RectOrNull => _rect;
    internal List<SceneObject> ChildList => _children;
    internal List<Drawable>? Drawables { get; set; }
    internal List<DrawScope>? DrawScopes { get; set; }

    /// <summary>The function of a scene or template is still adding to this object's tree.</summary>
    internal bool IsBeingBuilt { get; set; }

    /// <summary>Not yet allowed to wake, because it has not been injected.</summary>
    internal bool IsDormant { get; set; }

    internal DrawOrder InheritedDrawOrder => DrawOrder ?? Parent?.InheritedDrawOrder ?? default;

    internal bool IsRunning => IsActiveInHierarchy && !IsDormant;

    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.Attach(this);
        if (!IsBeingBuilt)
        {
            component.OnValidate();
            component.Refresh();
        }

        return component;
    }

    public SceneObject AddChild(string name, float x = 0, float y = 0) =>
        new(name, Transform) { Transform = { LocalPosition = new Vector3(x, y, 0) } };

    public SceneObject SetActive(bool isActive)
    {
        if (IsActive == isActive || IsDestroyed)
            return this;

        IsActive = isActive;
        Scene.Reshape();
        if (PropagateActivity())
            RefreshComponents();
        return this;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>The nearest match on this object or an ancestor.</summary>
    public T? FindUpwards<T>() where T : class => Get<T>() ?? Parent?.FindUpwards<T>();

    /// <summary>Every match on this object and its descendants, inactive ones too, in scene order.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => Tree().SelectMany(node => node._components).OfType<T>();

    /// <summary>This object and its descendants as they are now, each before its children.</summary>
    public List<SceneObject> Tree()
    {
        List<SceneObject> nodes = [];
        Collect(this);
        return nodes;

        void Collect(SceneObject node)
        {
            nodes.Add(node);
            foreach (SceneObject child in node._children)
                Collect(child);
        }
    }

    public void Destroy()
    {
        // Deactivating comes first, because one of its hooks may destroy the object.
        SetActive(false);
        if (IsDestroyed)
            return;

        List<SceneObject> nodes = Tree();
        nodes.ForEach(node => node.IsDestroyed = true);
        foreach (Component component in nodes.SelectMany(node => node._components).ToList())
            Log.Guard(component, static destroyed => destroyed.OnDestroy());
        Parent?._children.Remove(this);
        Scene.Reshape();
    }

    public override string ToString() => Name;

    /// <summary>In scene order, with the run-long scene after the open one.</summary>
    internal bool ComesAfter(SceneObject other)
    {
        if (Scene != other.Scene)
            return Scene == Runtime.Scenes.Run;
        if (Depth > other.Depth)
            return Parent == other || Parent!.ComesAfter(other);
        if (Depth < other.Depth)
            return !other.ComesAfter(this);

        return Parent == other.Parent
            ? Parent?._children.IndexOf(this) > Parent?._children.IndexOf(other)
            : Parent!.ComesAfter(other.Parent!);
    }

    internal void RefreshOwnComponents()
    {
        // Here and below, hooks may add components and children on the way.
        for (int i = 0; i < _components.Count; i++)
            _components[i].Refresh();
    }

    private void RefreshComponents()
    {
        RefreshOwnComponents();
        for (int i = 0; i < _children.Count; i++)
        {
            SceneObject child = _children[i];
            if (child.IsActive)
                child.RefreshComponents();

            // A hook has destroyed a child, so the rest have moved up. Refreshing some twice does no harm.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }

    private bool PropagateActivity()
    {
        bool isActive = IsActive && (Parent?.IsActiveInHierarchy ?? true);
        if (isActive == IsActiveInHierarchy)
            return false;

        IsActiveInHierarchy = isActive;
        foreach (SceneObject child in _children)
            child.PropagateActivity();
        return true;
    }
}

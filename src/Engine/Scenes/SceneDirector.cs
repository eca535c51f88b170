namespace Engine;

public enum SceneLoadMode
{
    /// <summary>The new scene replaces the open one. The engine holds one scene at a time.</summary>
    Single,
    Additive,
}

/// <summary>A scene on its way in. It stops at <see cref="ReadyProgress"/> while activation is held back.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public bool AllowsActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}

/// <summary>Holds the run-long scene and the open one, and swaps the latter by name.</summary>
public sealed class SceneDirector
{
    private readonly GameDefinition _game;
    private Scene? _run;
    private Scene? _open;
    private SceneLoad? _load;

    internal SceneDirector(GameDefinition game) => _game = game;

    public Scene Run => _run ?? throw new InvalidOperationException("The runtime has not been started.");

    public Scene Current => _open ?? Run;

    /// <summary>How many scenes have replaced the open one so far.</summary>
    internal int Opened { get; private set; }

    /// <summary>Replaces the open scene at the start of a later frame.</summary>
    /// <exception cref="ArgumentException">The game has no such scene.</exception>
    public SceneLoad LoadAsync(string name)
    {
        Find(name);
        return _load = new SceneLoad(name);
    }

    /// <summary>Replaces the open scene now.</summary>
    /// <exception cref="ArgumentException">The game has no such scene.</exception>
    public Scene Load(string name) => Load(name, Find(name));

    /// <summary>Replaces the open scene now with one that the game need not list.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        _open?.Close();
        Opened++;
        return Open(_open = new Scene(name, Run.Container), build);
    }

    internal void OpenRun() => Open(_run = new Scene("run", parent: null), _game.BuildRun);

    internal void AdvanceLoad()
    {
        if (_load is not { } load)
            return;

        if (load.Progress < SceneLoad.ReadyProgress)
        {
            load.Progress = SceneLoad.ReadyProgress;

            // The new scene is built in the next frame, whose megabytes would otherwise most likely bring the
            // collector in on top; in this one it has little else to wait for.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        else if (load.AllowsActivation)
        {
            _load = null;
            Load(load.Name);
            load.Progress = 1;
        }
    }

    internal void Tick()
    {
        Run.Container.Tick();
        _open?.Container.Tick();
    }

    internal void CloseAll()
    {
        _open?.Close();
        _run?.Close();
    }

    private static Scene Open(Scene scene, Action<Scene> build)
    {
        Log.Guard((scene, build), static opening => opening.scene.Open(opening.build));
        return scene;
    }

    private Action<Scene> Find(string name) => _game.Scenes.TryGetValue(name, out Action<Scene>? build)
        ? build
        : throw new ArgumentException($"There is no scene named {name}.", nameof(name));
}

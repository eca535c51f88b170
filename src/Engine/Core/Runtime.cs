using System.Globalization;

namespace Engine;

/// <summary>
/// One running game. It owns all engine state; the static helpers (<see cref="Time"/>, <see cref="Rng"/>,
/// <see cref="Log"/> and the like) reach it through the thread's <see cref="Current"/> runtime.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly SceneRenderer _renderer = new();
    private List<Action> _atEndOfFrame = [];
    private List<Action> _endingFrame = [];
    private int _lastId;

    public Runtime(IHost host, int seed, GameDefinition game)
    {
        Host = host;
        Random = new Random(seed);
        EffectRandom = new Random(~seed);
        AsideRandom = new Random(seed ^ 0x5A5A5A5);
        Scenes = new SceneDirector(game);
        Preferences = new Preferences(host.Storage);
        MakeCurrent();
    }

    public event Action<LogLevel, string>? Logged;

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime on this thread.");

    public IHost Host { get; }
    public SceneDirector Scenes { get; }
    public Preferences Preferences { get; }
    public PointerInput Pointer { get; } = new();
    public PointerRouter Router { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether gizmo callbacks draw. The game never switches this on.</summary>
    public bool ShowsGizmos { get; set; }

    internal Random Random { get; }

    /// <summary>Particles and shakes draw from here, so that changing a look never changes a game.</summary>
    internal Random EffectRandom { get; }

    /// <summary>For effects that only some games show; see <see cref="ParticleEmitter.DrawsAside"/>.</summary>
    internal Random AsideRandom { get; }

    internal Clock Clock { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal LiveList<Component> Starting { get; } = new();
    internal LiveList<Component> Updating { get; } = new();
    internal LiveList<Component> LateUpdating { get; } = new();
    internal LiveList<IAnimated> Animating { get; } = new();
    internal List<TutorialHighlightMarker> Highlights { get; } = [];
    internal Camera? MainCamera { get; set; }
    internal DrawList DrawList => _renderer.List;

    /// <summary>Makes this the thread's runtime. Every entry point does so itself.</summary>
    public void MakeCurrent()
    {
        if (_current == this)
            return;

        _current = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Builds and installs the run-long objects. Subscribe to <see cref="Logged"/> first.</summary>
    public void Start()
    {
        MakeCurrent();
        Scenes.OpenRun();
    }

    /// <summary>Advances the game by one frame that took the given real seconds.</summary>
    public void Frame(float seconds)
    {
        MakeCurrent();
        Clock.BeginFrame(seconds);
        Scenes.AdvanceLoad();

        Pointer.BeginFrame();
        Router.Route(Pointer);

        while (Clock.TakeFixedStep())
        {
            Routines.Resume(Clock, isFixedStep: true);
            Physics.Step();
        }

        Starting.ForEach(static component => component.RunStart());
        Updating.ForEach(static component => component.RunUpdate());
        Scenes.Tick();
        Routines.Resume(Clock, isFixedStep: false);
        Tweens.Advance(Clock);
        Animating.ForEach(static animated => animated.Advance(Time.Delta));
        LateUpdating.ForEach(static component => component.RunLateUpdate());
        EndFrame();
    }

    /// <summary>
    /// Runs the action once, after the late updates of this frame, or of the next if no frame is running. What it asks
    /// for in turn waits for the end of the next frame.
    /// </summary>
    public void AtEndOfFrame(Action action) => _atEndOfFrame.Add(action);

    /// <summary>Fills the reused draw list with the picture of the last frame. A headless game may skip this.</summary>
    public DrawList Draw()
    {
        MakeCurrent();
        return _renderer.Render(this);
    }

    /// <summary>Does first what waits for the end of a frame, such as a write.</summary>
    public void Dispose()
    {
        MakeCurrent();
        EndFrame();
        Scenes.CloseAll();
        _current = null;
    }

    internal int NextId() => ++_lastId;

    private void EndFrame()
    {
        (_endingFrame, _atEndOfFrame) = (_atEndOfFrame, _endingFrame);
        foreach (Action action in _endingFrame)
            Log.Guard(action, static action => action());
        _endingFrame.Clear();
    }

    internal void Write(LogLevel level, string message) => Logged?.Invoke(level, message);
}

/// <summary>Something that moves on after the tweens of a frame: an animator or a particle emitter.</summary>
internal interface IAnimated
{
    void Advance(float seconds);
}

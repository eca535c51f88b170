namespace BRASK.Playtest;

/// <summary>Something that a player would call a bug: a logged error, or a wait that never ends.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// Runs a game headless, with a seed, a manual clock and a temporary data folder, and acts on it through the pointer.
/// Any logged error that is not expected fails the step that caused it.
/// </summary>
public class Driver : IDisposable
{
    private readonly GameDefinition _game;
    private readonly Queue<string> _errors = [];
    private Runtime? _runtime;
    private int _seed;

    /// <summary>
    /// Makes the data folder but doesn't <see cref="Start"/>, so that files can be put there first. The folder is a new
    /// temporary one unless it is named; a named one is emptied first.
    /// </summary>
    public Driver(GameDefinition game, int seed = 1, string? folder = null)
    {
        _game = game;
        _seed = seed;
        if (folder is not null && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Host = new HeadlessHost(folder is null
            ? Directory.CreateTempSubdirectory("brask-").FullName
            : Directory.CreateDirectory(folder).FullName);
    }

    /// <summary>After every frame that logged no error.</summary>
    public event Action? Stepped;

    public HeadlessHost Host { get; }
    public Runtime Runtime => _runtime ?? throw new InvalidOperationException("The game has not been started.");
    public Scene Scene => Runtime.Scenes.Current;
    public float FrameTime { get; set; } = 1f / 60;

    /// <summary>Everything logged since the last start.</summary>
    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    public IEnumerable<string> Warnings =>
        Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    public Func<string, bool> IsExpectedError { get; set; } = _ => false;

    /// <summary>A started game with nothing in it but one scene, for trying a few components.</summary>
    public static Driver Sandbox(Action<Scene>? build = null, int seed = 1)
    {
        Driver driver = new Driver(new GameDefinition(_ => { }, new Dictionary<string, Action<Scene>>()), seed).Start();
        driver.Runtime.Scenes.Load("sandbox", build ?? (_ => { }));
        return driver.Check();
    }

    public Driver Start()
    {
        Logged.Clear();
        _runtime = new Runtime(Host, _seed, _game);
        _runtime.Logged += OnLogged;
        _runtime.Start();
        return Check();
    }

    /// <summary>Quits without warning and starts again on the same folder.</summary>
    public Driver Restart()
    {
        Runtime.Dispose();

        // With the same seed, the new run would make the identifiers of the saved groups again.
        _seed = unchecked(_seed * 31 + 1_000_003);
        return Start();
    }

    public T Resolve<T>() => Scene.Container.Resolve<T>();

    /// <summary>The components of a type in the open scene and the run-long one, inactive ones too.</summary>
    public IEnumerable<T> FindAll<T>() where T : class =>
        new[] { Scene, Runtime.Scenes.Run }.Distinct().SelectMany(scene => scene.Root.FindAll<T>());

    public T Find<T>() where T : class => FindAll<T>().First();

    public Driver Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.RealTime += FrameTime;
            Runtime.Frame(FrameTime);
            Check();
            Stepped?.Invoke();
        }

        return this;
    }

    public Driver Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    public Driver WaitUntil(
        Func<bool> condition,
        float atMostSeconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        double deadline = Host.RealTime + atMostSeconds;
        Runtime.MakeCurrent();
        while (!condition())
        {
            if (Host.RealTime > deadline)
                throw new PlaytestException($"Waited {atMostSeconds} s in vain for {what}");
            Step();
        }

        return this;
    }

    public Driver WaitForScene(string name) => WaitUntil(() => Scene.Name == name, what: $"the scene {name}");

    public Driver MoveTo(Vector2 screenPoint) => Report(Runtime.Pointer.ReportMove, screenPoint);

    public Driver Press(Vector2 screenPoint) => Report(Runtime.Pointer.ReportPress, screenPoint);

    public Driver Release() => Report(Runtime.Pointer.ReportRelease, Runtime.Pointer.Position);

    public Driver Click(Vector2 screenPoint) => Press(screenPoint).Release();

    /// <summary>Clicks where the control is on the screen, so whatever covers it gets the click.</summary>
    public Driver Click(Component control) => Click(control.Owner.Rect.ScreenBox.Center);

    /// <summary>Presses, holds long enough to pick something up, moves, and rests there with the button down.</summary>
    public Driver Carry(Vector2 from, Vector2 to, float restSeconds = 0.2f)
    {
        const int Moves = 4;
        Press(from).Wait(0.1f).Step();
        for (int i = 1; i <= Moves; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / Moves));
        return Wait(restSeconds);
    }

    public Driver Drag(Vector2 from, Vector2 to, float restSeconds = 0.2f) => Carry(from, to, restSeconds).Release();

    public Vector2 ScreenPointOf(Vector3 world)
    {
        Runtime.MakeCurrent();
        return Camera.Main!.WorldToScreen(world.XY());
    }

    public void Dispose()
    {
        _runtime?.Dispose();
        Directory.Delete(Host.Disk.Folder, recursive: true);
        GC.SuppressFinalize(this);
        Check();
    }

    private Driver Report(Action<Vector2> report, Vector2 screenPoint)
    {
        report(screenPoint);
        return Step();
    }

    private void OnLogged(LogLevel level, string message)
    {
        Logged.Add((level, message));
        if (level == LogLevel.Error && !IsExpectedError(message))
            _errors.Enqueue(message);
    }

    private Driver Check()
    {
        if (!_errors.TryDequeue(out string? first))
            return this;

        _errors.Clear();
        throw new PlaytestException($"The game logged an error: {first}");
    }
}

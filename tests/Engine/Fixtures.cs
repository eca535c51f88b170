namespace Tests.EngineTests;

/// <summary>Lettering in which every letter is a square as high as a capital, without room between.</summary>
internal static class BlockFont
{
    public static readonly Sprite Regular = Block("regular");
    public static readonly Sprite Bold = Block("bold");
    public static readonly Sprite Outline = Block("outline");
    public static readonly Sprite Coin = Block("coin");

    public static readonly Font Font = new(
        new Dictionary<char, Glyph> { ['?'] = new(100, Regular, Bold, Outline), [' '] = new(100, null, null, null) },
        Spacing: 0,
        name => name == Coin.Name ? Coin : null);

    private static Sprite Block(string name) => new(name, new Vector2(100), () => "") { Pivot = Vector2.Zero };
}

internal static class Allocation
{
    /// <summary>The bytes that a second of frames allocates, drawing included, once buffers have grown.</summary>
    public static long PerSecond(Driver game)
    {
        Run(180);
        return Of(() => Run(60));

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
                game.Step().Runtime.Draw();
        }
    }

    /// <summary>The least of a few tries, since a collection set off by another test can disturb the count.</summary>
    public static long Of(Action action) => Enumerable.Range(0, 4).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}

/// <summary>Reports each of its hooks by name.</summary>
internal sealed class Probe(Action<string> report) : Component
{
    [Inject]
    private void Construct() => report("inject");

    protected override void OnValidate() => report("validate");

    protected override void OnWake() => report("wake");

    protected override void OnEnable() => report("enable");

    protected override void OnStart() => report("start");

    protected override void OnUpdate() => report("update");

    protected override void OnLateUpdate() => report("late");

    protected override void OnDisable() => report("disable");

    protected override void OnDestroy() => report("destroy");
}

internal static class Building
{
    public static Probe On(this SceneObject owner, string hook, Action call) => owner.Add(new Probe(reported =>
    {
        if (reported == hook)
            call();
    }));

    public static SceneObject AddCanvas(this Scene scene, CanvasSpace space = CanvasSpace.Screen)
    {
        SceneObject canvas = scene.Add("canvas");
        canvas.Add(new Canvas(space));
        canvas.Add(new GraphicRaycaster());
        return canvas;
    }

    /// <summary>A square of 200 whose middle lies at (x, y) from its parent's.</summary>
    public static Button AddButton(this SceneObject parent, float x = 0, float y = 0)
    {
        SceneObject box = parent.AddBox("button", x, y, 200, 200);
        return box.Add(new Button(box.Add(new Image())));
    }

    public static Quad[] Quads(this Driver game) => game.Runtime.Draw().Quads.ToArray();

    public static Rect Box(this Quad quad) => Rect.Between(quad.Origin, quad.Origin + quad.Right + quad.Up);
}

/*
 * Turns the open scene and the run-long scene into one sorted picture. Render first collects: each
 * enabled drawable that isn't blank gets an entry and a 64-bit key, reached through a kept
 * DrawWalk or, while the tree is changing, by recursion. It then sorts the keys and draws the
 * entries in that order, each with the state it inherited, and gizmos last. States, entries and
 * keys live for one render and refer to each other by index, so they are cleared together.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Walks the active objects and lets their drawables fill the draw list from back to front.</summary>
internal sealed class SceneRenderer
{
    // A sort key holds, from the top: screen or world, layer, order, height, and the entry's index.
    private const int IndexBits = 24;
    private const int HeightBits = 20;
    private const float HeightSteps = 256;

    private readonly List<DrawState> _states = [];
    private readonly List<(Drawable Drawable, int State)> _entries = [];
    private readonly List<long> _keys = [];

    // The open scene's walk and the run-long scene's, and for each step the state and key that it passes on.
    private readonly DrawWalk _open = new();
    private readonly DrawWalk _lasting = new();
    private (int State, long Key)[] _inherited = [];

    public DrawList List { get; } = new();

    public DrawList Render(Runtime runtime)
    {
        Camera? camera = runtime.MainCamera;
        List.Clear();
        List.Background = camera?.Background ?? Color.Black;
        List.Scene = runtime.Scenes.Opened;
        // State 0 is the plain world view, from which both scenes and the gizmos start.
        _states.Add(new DrawState(camera?.View ?? Matrix3x2.Identity, IsScreen: false, Alpha: 1, Clip: null));

        Scene scene = runtime.Scenes.Current;
        Collect(_open, scene);
        // When the run-long scene is itself the open one, a second pass would draw everything
        // twice.
        if (scene != runtime.Scenes.Run)
            Collect(_lasting, runtime.Scenes.Run);

        // The index in the low bits makes each key unique, so equals keep the order they were
        // collected in: parents before children, the open scene before the run-long one.
        CollectionsMarshal.AsSpan(_keys).Sort();
        foreach (long key in _keys)
        {
            (Drawable drawable, int state) = _entries[(int)(key & (1 << IndexBits) - 1)];
            List.State = _states[state];
            List.Matrix = drawable.Transform.Matrix * List.State.View;
            Log.Guard((drawable, List), static call => call.drawable.Draw(call.List));
        }

        if (runtime.ShowsGizmos)
            DrawGizmos(scene);

        _states.Clear();
        _entries.Clear();
        _keys.Clear();
        return List;
    }

    /// <summary>By the walk where the tree has kept its shape, or else straight through it while it changes.</summary>
    private void Collect(DrawWalk walk, Scene scene)
    {
        // Both branches must apply orders and scopes alike, or the picture would change when a
        // tree comes to rest.
        if (walk.TryFollow(scene))
            Collect(walk, KeyOf(default, 0));
        else
            Collect(scene.Root, 0, KeyOf(default, 0));
    }

    private void Collect(SceneObject node, int state, long key)
    {
        if (node.DrawOrder is { } order)
            key = KeyOf(order, order.ByHeight ? node.Transform.Position.Y : 0);

        // Nothing beneath a scope that hides it is drawn.
        if (node.DrawScopes is not null && !TryApplyScopes(node, ref state))
            return;

        Add(CollectionsMarshal.AsSpan(node.Drawables), state, key);
        foreach (SceneObject child in node.ChildList)
        {
            if (child.IsActive)
                Collect(child, state, key);
        }
    }

    private void Collect(DrawWalk walk, long key)
    {
        ReadOnlySpan<DrawWalk.Step> steps = walk.Steps;
        ReadOnlySpan<Drawable> drawables = walk.Drawables;
        // Nothing needs copying, as a step's parent comes before it and has written its slot
        // earlier in the same pass.
        if (_inherited.Length < steps.Length)
            _inherited = new (int, long)[steps.Length * 2];

        for (int i = 0; i < steps.Length; i++)
        {
            ref readonly DrawWalk.Step step = ref steps[i];
            (int state, long own) = step.Inherits < 0 ? (0, key) : _inherited[step.Inherits];
            if (step.Order is { } order)
                own = KeyOf(order, order.ByHeight ? step.Node.Transform.Position.Y : 0);

            if (step.HasScopes && !TryApplyScopes(step.Node, ref state))
            {
                // The loop's own increment then lands on End: with End 5, i becomes 4 and step 5
                // is next. The skipped steps are the only ones that would read this unwritten
                // slot.
                i = step.End - 1;
                continue;
            }

            _inherited[i] = (state, own);
            Add(drawables.Slice(step.Drawables.Start, step.Drawables.Count), state, own);
        }
    }

    private void Add(ReadOnlySpan<Drawable> drawables, int state, long key)
    {
        foreach (Drawable drawable in drawables)
        {
            // Tested at every render, since a kept walk lists disabled and blank drawables too.
            if (!drawable.IsEnabled || drawable.IsBlank)
                continue;

            _keys.Add((_states[state].IsScreen ? 1L << 62 : 0) | key | (uint)_entries.Count);
            _entries.Add((drawable, state));
        }
    }

    /// <summary>False where the scopes leave nothing of the object to be seen.</summary>
    private bool TryApplyScopes(SceneObject node, ref int state)
    {
        foreach (DrawScope scope in CollectionsMarshal.AsSpan(node.DrawScopes))
        {
            if (!scope.IsEnabled)
                continue;

            // Adds a state rather than changing the inherited one, which siblings and entries
            // already collected still point to. Several scopes on one object build on each other
            // in list order.
            _states.Add(scope.Apply(_states[state]));
            state = _states.Count - 1;
            if (_states[state].Alpha <= 0)
                return false;
        }

        return true;
    }

    private void DrawGizmos(Scene scene)
    {
        List.State = _states[0];
        foreach (Component component in scene.Root.FindAll<Component>().Where(each => each.IsActiveAndEnabled))
            Log.Guard(component, static each => each.OnDrawGizmos());
    }

    /// <summary>
    /// Leaves the low 24 bits free for the index. The order is shifted from -128..127 to 0..255 so
    /// that it sorts as unsigned beneath the layer. Height counts down from the middle, 524288, in
    /// steps of 1/256: a height of 2 gives 523776, which sorts earlier and so lies further back
    /// than height 0. Beyond about 2048 units either way heights are clamped and tie.
    /// </summary>
    private static long KeyOf(DrawOrder order, float height)
    {
        const int Middle = 1 << HeightBits - 1;
        long rank = order.Layer << 8 | order.Order - sbyte.MinValue;
        long nearness = Math.Clamp(Middle - (long)(height * HeightSteps), 0, 2 * Middle - 1);
        return (rank << HeightBits | nearness) << IndexBits;
    }
}

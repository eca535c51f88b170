using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The active objects of a scene that draw, set a draw order or hold draw scopes, each before its descendants, kept
/// from frame to frame while the tree keeps its shape. Objects that do none of these only pass on what they inherit,
/// and so are left out.
/// </summary>
internal sealed class DrawWalk
{
    // How many frames of the game the shape must hold before it is walked; counted by the clock, not by how often
    // the scene happens to be drawn in between.
    private const int StillFrames = 3;

    private readonly List<Step> _steps = [];
    private readonly List<Drawable> _drawables = [];
    private Scene? _scene;
    private int _shape;

    /// <param name="Inherits">The step whose state and key this one starts from; -1 for those of the walk.</param>
    /// <param name="End">The step after the last of this one's descendants.</param>
    /// <param name="Drawables">Where this object's drawables lie among the walk's.</param>
    internal readonly record struct Step(
        SceneObject Node, int Inherits, int End, (int Start, int Count) Drawables, DrawOrder? Order, bool HasScopes);

    public ReadOnlySpan<Step> Steps => CollectionsMarshal.AsSpan(_steps);
    public ReadOnlySpan<Drawable> Drawables => CollectionsMarshal.AsSpan(_drawables);

    /// <summary>
    /// False where the scene's shape has changed within the last few frames, as it does all through a fight, where
    /// a walk would seldom be used for long; once it has held still, the walk is made afresh.
    /// </summary>
    public bool TryFollow(Scene scene)
    {
        if (scene == _scene && scene.Shape == _shape)
            return true;

        if (scene.Runtime.Clock.Frame - scene.ReshapedAt < StillFrames)
            return false;

        (_scene, _shape) = (scene, scene.Shape);
        _steps.Clear();
        _drawables.Clear();
        Add(scene.Root, inherits: -1);
        return true;
    }

    private void Add(SceneObject node, int inherits)
    {
        List<Drawable>? drawables = node.Drawables;
        bool hasScopes = node.DrawScopes is { Count: > 0 };
        int index = -1;
        if (hasScopes || node.DrawOrder is not null || drawables is { Count: > 0 })
        {
            index = _steps.Count;
            _steps.Add(new Step(node, inherits, End: -1, (_drawables.Count, drawables?.Count ?? 0), node.DrawOrder,
                hasScopes));
            if (drawables is not null)
                _drawables.AddRange(drawables);
            inherits = index;
        }

        foreach (SceneObject child in node.ChildList)
        {
            if (child.IsActive)
                Add(child, inherits);
        }

        if (index >= 0)
            _steps[index] = _steps[index] with { End = _steps.Count };
    }
}

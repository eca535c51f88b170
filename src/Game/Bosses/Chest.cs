/*
 * Puts the boss's placeholder on the grid as a shape. Init must run first: it fetches the grid
 * object that Array and GetOccupiedCells read. After that UpdateView reacts to a change of cell
 * state, and Show and Hide play one scale feedback forwards and in reverse.
 */
using Tamrik.Feedbacks;
using Tamrik.MonoObjects;

namespace BRASK.Bosses;

public sealed record ChestData(GridArray Array, BossData BossData);

/// <summary>Holds the boss's place on the board until its stage, and collects the stars that weaken it.</summary>
public sealed class Chest : MonoObject, IGriddable
{
    private MonoGridObject _gridObject = null!;

    public required GridView View { get; init; }
    public required ScaleFeedback ScaleFeedback { get; init; }
    public required ParticleEmitter PlaceParticle { get; init; }
    public required SpriteRenderer Renderer { get; init; }
    public required BossPowerIndicatorView IndicatorView { get; init; }

    /// <summary>Where the stars fly to.</summary>
    public required Transform StarCollector { get; init; }

    public required TutorialHighlightMarker TutorialMarker { get; init; }
    public required TutorialCompatibleMask Mask { get; init; }

    /// <summary>The picture's alpha while it is being dragged.</summary>
    public float Alpha { get; init; } = 0.5f;

    public GridArray Array => _gridObject.Array;

    public void Init(ChestData data, IReadOnlyDictionary<Cell.State, Cell.StateColor> colors)
    {
        _gridObject = GetImplementation<MonoGridObject>()!;
        // The array goes in before the view is built, because Array reads it back from the grid
        // object.
        _gridObject.SetArray(data.Array);
        View.Init(Array, [], colors);
        IndicatorView.Init(data);
    }

    public IReadOnlyList<Vector2Int> GetOccupiedCells() => _gridObject.GetOccupiedCells();

    public IReadOnlyList<Vector2Int> GetBoundaryPoints() => [];

    public void UpdateView(Cell.State state)
    {
        View.SetState(state);
        // NONE restores full alpha and goes on to play the particles and the scale feedback. In
        // another state the picture only fades to Alpha, 0.5 by default.
        Renderer.Color = Renderer.Color.WithAlpha(state == Cell.State.NONE ? 1 : Alpha);
        if (state != Cell.State.NONE)
            return;

        PlaceParticle.Play();
        Show();
    }

    public void Show() => ScaleFeedback.Do();

    public void Hide() => ScaleFeedback.DoInversive();
}

using Tamrik.Viewports;
using Valdrin.DragService;

namespace BRASK.Tutorials;

/// <summary>What a tutorial does to the board: darkens it, lights cells, points, and lends out the controls.</summary>
public sealed class BoardGuide
{
    /// <summary>The hand is anchored this far above whatever its fingertip shows.</summary>
    public static readonly Vector2 HandOffset = new(0, 2);

    private readonly ChestHandler _chestHandler;
    private readonly AdditionalSlotHandler _slotHandler;
    private readonly GridHighlighter _highlighter;
    private readonly Canvas _overlay;
    private readonly ReplaceEnemyTutorialWindow _tutorialWindow;

    public BoardGuide(
        Container container,
        DragHandler dragHandler,
        GridHighlighter highlighter,
        Canvas overlay,
        ReplaceEnemyTutorialWindow tutorialWindow)
    {
        Game = container.Resolve<GameStateMachine>();
        EnemyHandler = container.Resolve<EnemyHandler>();
        GridHandler = container.Resolve<GridHandler>();
        InGameWindow = container.Resolve<IViewportHandler>().GetWindow<InGameWindow>()!;
        DragHandler = dragHandler;
        _chestHandler = container.Resolve<ChestHandler>();
        _slotHandler = container.Resolve<AdditionalSlotHandler>();
        _highlighter = highlighter;
        _overlay = overlay;
        _tutorialWindow = tutorialWindow;
        Brighten();
    }

    public GameStateMachine Game { get; }
    public EnemyHandler EnemyHandler { get; }
    public GridHandler GridHandler { get; }
    public DragHandler DragHandler { get; }
    public InGameWindow InGameWindow { get; }

    /// <summary>Takes dragging and the fight button away.</summary>
    public void TakeControls()
    {
        DragHandler.IsEnabled = false;
        InGameWindow.HideContent();
    }

    /// <summary>
    /// Lets the player drag one group, and park it in no slot but the given one. Only the wanted places of the board
    /// light up as fitting.
    /// </summary>
    public void Allow(EnemyGroup group, AdditionalSlot? slot, Func<Vector2Int, bool> isWanted)
    {
        ToggleDraggable(group, slot, false);
        GridHandler.IsPlaceWanted = (_, anchor) => isWanted(anchor);
        DragHandler.IsEnabled = true;
    }

    public void ReturnControls()
    {
        GridHandler.IsPlaceWanted = null;
        ToggleDraggable(null, null, true);
        DragHandler.IsEnabled = true;
        InGameWindow.ShowContent();
    }

    public void Darken() => _overlay.Owner.SetActive(true);

    /// <summary>Removes the overlay, the lit cells and the hand.</summary>
    public void Brighten()
    {
        _overlay.Owner.SetActive(false);
        _highlighter.DisableAll();
        _tutorialWindow.Kill();
        _tutorialWindow.HideImmediate();
    }

    public void Light(IGriddable griddable, Vector2Int anchor) => _highlighter.Highlight(anchor, griddable.Array, true);

    public void LightGroups()
    {
        foreach (EnemyGroup group in EnemyHandler.Groups)
            Light(group, AnchorOf(group));
    }

    /// <summary>Whether a group, or the chest, that the step keeps still stands under the screen point.</summary>
    public bool IsLockedAt(Vector2 screenPoint)
    {
        Vector3 world = DragHandler.Camera!.ScreenToWorld(screenPoint).WithZ();
        return GridHandler.TryGetGriddableBy(GridHandler.Grid.WorldToGrid(world), out IGriddable? griddable)
            && griddable.transform.Owner.FindAll<DraggableComponent>().Any(each => !each.IsEnable);
    }

    /// <summary>Tells the player that the step won't take what they pressed or dropped.</summary>
    public void Refuse() => _tutorialWindow.Refuse();

    public void PointAt(Vector2 point)
    {
        _tutorialWindow.Kill();
        _tutorialWindow.SetTargetForHand((point + HandOffset).WithZ());
        _tutorialWindow.Show();
    }

    public void Slide(Vector2 from, Vector2 to)
    {
        _tutorialWindow.PlaySlideSequence(from + HandOffset, to + HandOffset);
        _tutorialWindow.Show();
    }

    /// <summary>For every frame of a carry: keeps the hand from hiding what is carried.</summary>
    public void KeepHandOff(IDraggable? carried)
    {
        IGriddable? shape = (carried as Component)?.Get<IGriddable>();
        _tutorialWindow.StepAside(shape is null ? null : BoxOf(shape));
    }

    /// <summary>The box of the mask's cells, in the world.</summary>
    public static Rect BoxOf(IGriddable griddable)
    {
        Transform transform = griddable.transform;
        Vector2 nearCorner = new(-0.5f), farCorner = (Vector2)griddable.Array.Size + nearCorner;
        return Rect.Between(transform.ToWorld(nearCorner.WithZ()).XY(), transform.ToWorld(farCorner.WithZ()).XY());
    }

    /// <summary>For what stands on the board.</summary>
    public Vector2Int AnchorOf(IGriddable griddable) => GridHandler.GetAnchor(griddable)!.Value;

    /// <summary>
    /// Where to hold a group that stands at the anchor: left of its centre, or on the nearest of its cells if the shape
    /// has a gap there. Since it is always the same cell, following the hand puts the group exactly on its target.
    /// </summary>
    public Vector2 GripOf(EnemyGroup group, Vector2Int anchor)
    {
        var wish = new Vector2(Math.Max(group.Array.Width / 2 - 1, 0), group.Array.Height / 2);
        Vector2Int grip = group.GetOccupiedCells().MinBy(cell => Vector2.DistanceSquared(cell, wish));
        return GridHandler.Grid.GridToWorld(anchor + grip).XY();
    }

    /// <summary>Frees the cells that the group was dropped on, and forgets its place.</summary>
    public void Lift(EnemyGroup group)
    {
        GridHandler.ClearPrevious(group);
        GridHandler.Remove(group);
    }

    /// <summary>Undoes a drop, and says so unless the group was let go where it stood.</summary>
    public void PutBack(EnemyGroup group, Vector2Int anchor)
    {
        if (GridHandler.GetAnchor(group) != anchor)
            Refuse();
        Lift(group);
        GridHandler.Place(group, anchor);
    }

    private void ToggleDraggable(EnemyGroup? exclude, AdditionalSlot? excludeSlot, bool value)
    {
        foreach (EnemyGroup group in EnemyHandler.Groups.Where(group => group != exclude))
            group.Get<DraggableComponent>()!.SetEnable(value);
        _chestHandler.Chest?.GetImplementation<DraggableComponent>()!.SetEnable(value);
        foreach (AdditionalSlot slot in _slotHandler.Slots.Where(slot => slot != excludeSlot))
            slot.Get<Collider2D>()!.IsEnabled = value;
    }
}

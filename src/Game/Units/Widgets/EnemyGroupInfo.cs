/*
 * Keeps a group's boxes in step with its GroupData. Init places three boxes on corner cells of the
 * shape, subscribes to the data's change event and draws once; after that, each event redraws from
 * the data's current values. Init may be called again to show another group.
 */
namespace BRASK.Units;

/// <summary>The boxes over a group on the board: its damage and stars, its synergies and its element.</summary>
public sealed class EnemyGroupInfo : Component
{
    private GroupData? _data;

    /// <summary>The box of the damage number.</summary>
    public required Transform RectTransform { get; init; }

    public required Label Damage { get; init; }
    public Color DefaultColor { get; init; } = Color.White;
    public Color TextColorOnSinergy { get; init; } = Color.Green;
    public Color FullSinergyColor { get; init; } = Color.Black;
    public Color UpgradeColor { get; init; } = Color.Cyan;
    public required LevelStarDisplay StarDisplay { get; init; }
    public required StarContainer Arrows { get; init; }
    public required Transform TopInfobox { get; init; }
    public required Transform ElementInfobox { get; init; }
    public required Image ElementIndicator { get; init; }

    public void Init(GroupData data)
    {
        // Lets go of the previous group, whose changes would otherwise still redraw these boxes.
        _data?.OnDataChangedEvent -= OnDataChanged;

        List<Vector2Int> cells = data.Config.Shape.Array.GetCells();
        Place(RectTransform, BottomLeftFirst);
        Place(TopInfobox, TopLeftFirst);
        Place(ElementInfobox, TopRightFirst);

        // Must be set before the first draw, because OnDataChanged reads it.
        _data = data;
        data.OnDataChangedEvent += OnDataChanged;
        OnDataChanged();

        // With cells (0,0), (1,0) and (0,1), the three boxes land on (0,0), (0,1) and (0,1); a
        // shape without cells gives (0,0).
        void Place(Transform box, Func<Vector2Int, (int, int)> order) =>
            box.LocalPosition = ((Vector2)cells.OrderBy(order).FirstOrDefault()).WithZ();
    }

    private static (int, int) BottomLeftFirst(Vector2Int cell) => (cell.Y, cell.X);

    /// <summary>
    /// Tuples compare their first item before the second, so negating Y puts the highest row first.
    /// </summary>
    private static (int, int) TopLeftFirst(Vector2Int cell) => (-cell.Y, cell.X);

    private static (int, int) TopRightFirst(Vector2Int cell) => (-cell.Y, -cell.X);

    private void OnDataChanged()
    {
        GroupData data = _data!;
        Damage.Text = $"{data.ShownDamage}";
        // A merge preview overrides the synergy colours; otherwise 0 connections, exactly 3, and
        // any other count each have their own.
        Damage.Color = !data.IsMain ? UpgradeColor : data.ConnectedAmount switch
        {
            0 => DefaultColor,
            GroupData.MaxConnections => FullSinergyColor,
            _ => TextColorOnSinergy,
        };

        Arrows.Select(data.ConnectedAmount);
        TopInfobox.Owner.SetActive(data.ConnectedAmount > 0);
        ElementIndicator.Sprite = data.Config.Enemy.ElementConfig.Icon;
        if (data.IsMain)
            StarDisplay.SetLevel(data.Level);
        else
            StarDisplay.PreviewLevel(data.PreviewLevel);
    }
}

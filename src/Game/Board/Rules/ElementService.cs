/*
 * Grid and drag events drive this service. A previewed group or a changed map makes
 * UpdateSinergies rebuild each group's set of stronger neighbours and pass the count to the group;
 * Highlight then reads those stored sets to light up partners. Previews only apply the count,
 * while map changes and the end of a hold also settle it through Set.
 */
using Valdrin.DragService;

namespace BRASK.Board;

/// <summary>Keeps, for every group, the neighbours whose element beats it; each of them lowers its damage.</summary>
public sealed class ElementService
{
    private readonly GridHandler _gridHandler;
    private readonly EnemyHandler _enemyHandler;
    private readonly Dictionary<ElementType, ElementConfig> _configs = [];
    private readonly Dictionary<ElementType, ElementType> _rules = [];
    /// <summary>
    /// Maps a beaten element back to the one that beats it, for use while the rules are inverted.
    /// </summary>
    private readonly Dictionary<ElementType, ElementType> _invertedRules = [];
    /// <summary>
    /// Maps a group to the neighbours that beat it, as of the last update.
    /// </summary>
    private readonly Dictionary<ISinergiable, HashSet<ISinergiable>> _sinergies = [];
    private readonly HashSet<ISinergiable> _highlighted = [];
    /// <summary>
    /// Read during an update, so flipping it leaves the stored sets and counts as they are until
    /// the next one.
    /// </summary>
    private bool _isInverted;

    public ElementService(
        ElementConfig[] configs, GridHandler gridHandler, EnemyHandler enemyHandler, DragHandler dragHandler)
    {
        _gridHandler = gridHandler;
        _enemyHandler = enemyHandler;
        foreach (ElementConfig config in configs)
        {
            // The first config wins where two share a key, so with two elements beating the same
            // one, only the first is kept in the inverted rules. A repeated Element still throws,
            // at the Add below.
            _rules.TryAdd(config.Element, config.Beats);
            _invertedRules.TryAdd(config.Beats, config.Element);
            _configs.Add(config.Element, config);
        }

        gridHandler.OnPreviewEvent += OnPreview;
        gridHandler.OnMapChangedEvent += OnMapChanged;
        gridHandler.OnRemovedEvent += _ => OnMapChanged();
        // Pressing something that is no group passes null, which clears the highlights.
        dragHandler.OnStartHoldEvent += pressed => Highlight(pressed?.Get<ISinergiable>(), HighlightType.ALL);
        dragHandler.OnHoldEndedEvent += OnHoldEnded;
    }

    public event Action? OnSinergyEvent;

    public enum HighlightType
    {
        ALL = 0,
        WORSE = 1,
        BETTER = 2,
    }

    public IReadOnlyCollection<ISinergiable> Highlighted => _highlighted;

    public ElementConfig GetConfig(ElementType element) =>
        _configs.GetValueOrDefault(element) ?? throw new ArgumentNullException();

    /// <summary>Reads who beats whom the other way round.</summary>
    public void Invert(bool isInverted) => _isInverted = isInverted;

    /// <summary>Lights up the groups that weaken the selected one (worse), that it weakens (better), or both.</summary>
    public void Highlight(ISinergiable? selected, HighlightType type)
    {
        foreach (EnemyGroup group in _enemyHandler.Groups)
        {
            // Groups of the same element are left alone: they may be showing that they can merge.
            if (selected is null || selected == group)
                SetHighlight(group, false);
            else if (group.Element != selected.Element)
                SetHighlight(group, IsPartner(group, selected, type));
        }
    }

    /// <summary>
    /// With a fire group selected and water beating fire, WORSE picks the water groups stored as
    /// weakening it; BETTER picks the groups whose own sets contain the selected one.
    /// </summary>
    private bool IsPartner(ISinergiable group, ISinergiable selected, HighlightType type) => type switch
    {
        HighlightType.WORSE => IsWeakened(selected, by: group),
        HighlightType.BETTER => IsWeakened(group, by: selected),
        _ => IsWeakened(selected, by: group) || IsWeakened(group, by: selected),
    };

    /// <summary>
    /// The sets must be rebuilt before Highlight reads them. Any other griddable leaves them alone
    /// and clears the highlights, since the cast gives null.
    /// </summary>
    private void OnPreview(IGriddable griddable)
    {
        if (griddable is EnemyGroup)
            UpdateSinergies();
        Highlight(griddable as EnemyGroup, HighlightType.ALL);
        _enemyHandler.InvokeGroupChanged();
    }

    private void OnMapChanged() => UpdateSinergies((group, count) => group.Set(count));

    private void OnHoldEnded(DraggableComponent? released)
    {
        if (released?.Get<ISinergiable>() is null)
            return;

        OnMapChanged();
        Highlight(null, HighlightType.ALL);
    }

    /// <summary>
    /// OnSinergyEvent is raised once per group, after Apply and before the action, so a listener
    /// may find later groups not yet updated.
    /// </summary>
    private void UpdateSinergies(Action<ISinergiable, int>? action = null)
    {
        foreach (EnemyGroup group in _enemyHandler.Groups)
        {
            HashSet<ISinergiable> stronger = GetCollided(group);
            _sinergies[group] = stronger;
            group.Apply(stronger.Count);
            OnSinergyEvent?.Invoke();
            action?.Invoke(group, stronger.Count);
        }
    }

    /// <summary>A group that lies where it doesn't fit neither weakens nor is weakened.</summary>
    private HashSet<ISinergiable> GetCollided(EnemyGroup group)
    {
        HashSet<ISinergiable> stronger = [];
        // The preview anchor is used, so a dragged group counts where it hovers and not where it
        // was committed.
        if (_gridHandler.GetReplaceAnchor(group) is not { } anchor || !_gridHandler.ValidateShape(group))
            return stronger;

        // The set holds a neighbour once however many boundary points it covers: one touching at
        // three points adds 1 to the count.
        foreach (Vector2Int point in group.GetBoundaryPoints())
        {
            if (_gridHandler.TryGetGriddableBy(anchor + point, out IGriddable? found)
                && found is EnemyGroup neighbour
                && neighbour != group
                && TrySinergy(group, neighbour)
                && _gridHandler.ValidateShape(neighbour))
                stronger.Add(neighbour);
        }

        return stronger;
    }

    /// <summary>Whether the second beats the first.</summary>
    private bool TrySinergy(ISinergiable from, ISinergiable to)
    {
        // If water's config beats fire, a fire group next to water is weakened, as the rule for
        // WATER gives FIRE. Inverted, the rule for FIRE gives WATER, so the water group is
        // weakened instead.
        Dictionary<ElementType, ElementType> rules = _isInverted ? _invertedRules : _rules;
        return rules.TryGetValue(to.Element, out ElementType beaten) && beaten == from.Element;
    }

    /// <summary>
    /// A group that no update has reached has no set and counts as not weakened.
    /// </summary>
    private bool IsWeakened(ISinergiable group, ISinergiable by) =>
        _sinergies.GetValueOrDefault(group)?.Contains(by) ?? false;

    private void SetHighlight(ISinergiable group, bool isHighlighted)
    {
        if (isHighlighted)
            _highlighted.Add(group);
        else
            _highlighted.Remove(group);

        group.Highlight(isHighlighted ? Cell.State.SINERGY : Cell.State.NONE);
    }
}

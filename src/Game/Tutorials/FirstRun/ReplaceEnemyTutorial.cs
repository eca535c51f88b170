/*
 * Waits for the pick, lights the new group's shape at the target, and then asks for the drag
 * through the base class. A drop on the target leads to StartFightTutorial; any other is undone,
 * and the player can try again.
 */
namespace BRASK.Tutorials;

/// <summary>Has the second group dragged beside the first, whose element it beats.</summary>
public sealed class ReplaceEnemyTutorial(BoardGuide guide) : DragTutorialState(guide)
{
    public static readonly Vector2Int TargetAnchor = new(1, 1);

    private EnemyGroup _group = null!;
    private Vector2Int _initialPosition;

    public override void Enter()
    {
        base.Enter();
        // This only creates the iterator: its body, which reads LastAdded, first runs when
        // AfterPick starts it after the pick.
        AfterPick(OnGroupSelected());
    }

    protected override bool IsWanted(Vector2Int anchor) => anchor == TargetAnchor;

    protected override void ShowStart() => Guide.PointAt(Guide.GripOf(_group, _initialPosition));

    protected override void ShowTarget() => Guide.PointAt(Guide.GripOf(_group, TargetAnchor));

    protected override void OnDropped()
    {
        // A group without an anchor gives null, which doesn't equal the target, so it is put back
        // too.
        if (Guide.GridHandler.GetAnchor(_group) == TargetAnchor)
        {
            Machine.TryEnterState<StartFightTutorial>();
            return;
        }

        Guide.PutBack(_group, _initialPosition);
    }

    private IEnumerator<Wait> OnGroupSelected()
    {
        _group = Guide.EnemyHandler.LastAdded!;
        _initialPosition = Guide.AnchorOf(_group);
        yield return Wait.FixedStep;
        Guide.Darken();
        Guide.LightGroups();
        Guide.Light(_group, TargetAnchor);

        // The hand can only be aimed once the board has grown to its full size.
        yield return Wait.Seconds(Environment.ZoomSeconds);
        yield return Wait.NextFrame;
        // Comes last because it calls ShowStart at once, which aims the hand with the group and
        // position set above.
        AskToDrag(_group);
    }
}

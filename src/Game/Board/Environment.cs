/*
 * Switches on one location and its base by map index, then shows, hides and zooms parts of the
 * stage as its state changes. Init must come first, since the slot and preview methods read the
 * Location and the tutorial data that it stores. TogglePreview sets the visible parts for a state
 * and hands Zoom the two poses to tween between.
 */
namespace BRASK;

/// <summary>The stage set of a level: shows the current world's, and follows the phases of a stage.</summary>
public sealed class Environment : Component
{
    public const float ZoomSeconds = 0.5f;
    public const Ease ZoomEase = Ease.OutQuad;

    private AdditionalSlotTutorialData _data = null!;

    public enum State
    {
        NONE = -1,
        PREVIEW = 0,
        REPLACE = 1,
        FIGHT = 2,
    }

    /// <summary>Carries the board, and zooms with it.</summary>
    public required SceneObject EnemyArea { get; init; }

    public required Location[] Locations { get; init; }
    public required SceneObject[] Bases { get; init; }
    public required SceneObject Mask { get; init; }
    public required SceneObject PlayerMask { get; init; }
    public required float ScaleOnPreview { get; init; }
    public required Vector3 LocalPositionOnPreview { get; init; }
    public required float ScaleOnFight { get; init; }
    public required Vector3 LocalPositionOnFight { get; init; }

    public Location Location { get; private set; } = null!;

    public void Init(AdditionalSlotTutorialData data, int mapIndex)
    {
        _data = data;
        // An index past either end falls back to the nearest location: with three of them, 7
        // becomes 2 and -1 becomes 0. An empty array makes Clamp throw.
        mapIndex = Math.Clamp(mapIndex, 0, Locations.Length - 1);
        Location = Locations[mapIndex];
        foreach (Location location in Locations)
            location.Owner.SetActive(location == Location);
        // Bases pair with Locations by position, so both arrays must keep the same order.
        foreach ((int index, SceneObject worldBase) in Bases.Index())
            worldBase.SetActive(index == mapIndex);
    }

    public void EnableSlots(bool isEnable) => Location.SlotParent.SetActive(isEnable);

    /// <summary>The slots stay hidden until they have been taught.</summary>
    public void ToggleAdditionalSlot(bool isEnable) => EnableSlots(isEnable && _data.IsComplete);

    public void TogglePreview(State state)
    {
        bool showsBoard = state is not (State.FIGHT or State.NONE);
        Location.Field.SetActive(showsBoard);
        ToggleAdditionalSlot(showsBoard);
        Location.TotalDamage.SetActive(state == State.REPLACE);
        Mask.SetActive(state == State.PREVIEW);
        PlayerMask.SetActive(state == State.PREVIEW);

        // REPLACE and NONE undo the preview zoom. FIGHT starts no zoom, so it leaves the pose
        // alone.
        if (state == State.PREVIEW)
            Zoom((LocalPositionOnFight, ScaleOnFight), (LocalPositionOnPreview, ScaleOnPreview));
        else if (state != State.FIGHT)
            Zoom((LocalPositionOnPreview, ScaleOnPreview), (LocalPositionOnFight, ScaleOnFight));
    }

    private void Zoom((Vector3 Position, float Scale) from, (Vector3 Position, float Scale) to)
    {
        Transform area = EnemyArea.Transform;
        // The area jumps to the start pose first, so asking for the same state twice replays the
        // zoom.
        area.LocalPosition = from.Position;
        area.LocalScale = new Vector3(from.Scale);
        area.TweenLocalPosition(to.Position, ZoomSeconds).WithEase(ZoomEase);
        area.TweenScale(to.Scale, ZoomSeconds).WithEase(ZoomEase);
    }
}

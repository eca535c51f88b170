namespace BRASK.Windows;

[Flags]
public enum MarkerType
{
    Default = 0,
    Unlock = 1,
    Boss = 2,
    Completed = 4,
    Current = 8,
}

/// <summary>A stage or a level on a progress bar. The bar shows the current one by its scale.</summary>
public sealed class MarkerUI : Component
{
    public required SceneObject DefaultIcon { get; init; }
    public SceneObject? UnlockIcon { get; init; }
    public SceneObject? BossIcon { get; init; }
    public SceneObject? CheckmarkIcon { get; init; }
    public required SceneObject CompleteIcon { get; init; }

    public void Init(MarkerType type, Vector2 position)
    {
        UnlockIcon?.SetActive(type.HasFlag(MarkerType.Unlock));
        BossIcon?.SetActive(type.HasFlag(MarkerType.Boss));
        CheckmarkIcon?.SetActive(type.HasFlag(MarkerType.Completed));
        CompleteIcon.SetActive(type.HasFlag(MarkerType.Completed));
        DefaultIcon.SetActive(true);
        Owner.Rect.AnchoredPosition = position;
    }
}

namespace Engine;

/// <summary>Stacks its object's active children downwards, the first one on its centre.</summary>
/// <param name="pitch">From one child's centre to the next one's.</param>
public sealed class ColumnLayout(float pitch) : Component
{
    protected override void OnLateUpdate()
    {
        float y = 0;
        foreach (SceneObject child in Owner.ChildList)
        {
            if (!child.IsActive)
                continue;

            child.Rect.AnchoredPosition = new Vector2(0, y);
            y -= pitch;
        }
    }
}

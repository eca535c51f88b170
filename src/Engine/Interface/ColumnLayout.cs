namespace Engine;

/// <summary>Stacks its object's active children from the top down, around its centre.</summary>
/// <param name="pitch">From one child's centre to the next one's.</param>
public sealed class ColumnLayout(float pitch) : Component
{
    protected override void OnLateUpdate()
    {
        int count = 0;
        foreach (SceneObject child in Owner.ChildList)
            count += child.IsActive ? 1 : 0;

        float y = pitch * (count - 1) / 2;
        foreach (SceneObject child in Owner.ChildList)
        {
            if (!child.IsActive)
                continue;

            child.Rect.AnchoredPosition = new Vector2(0, y);
            y -= pitch;
        }
    }
}

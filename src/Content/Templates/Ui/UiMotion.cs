namespace BRASK.Content;

/// <summary>Small endless motions that keep a still screen alive.</summary>
public static class UiMotion
{
    /// <param name="seconds">From one end to the other.</param>
    public static SceneObject Bobbing(this SceneObject node, float height, float seconds) =>
        Swing(node, node.Transform.TweenLocalPosition(node.Transform.LocalPosition + Vector3.UnitY * height, seconds));

    public static SceneObject Breathing(this SceneObject node, float depth, float seconds) =>
        Swing(node, node.Transform.TweenScale(new Vector3(1 - depth / 2, 1 + depth, 1), seconds));

    /// <param name="seconds">Of a whole turn.</param>
    public static SceneObject Spinning(this SceneObject node, float seconds)
    {
        node.Transform.TweenAngles(new Vector3(0, 0, -360), seconds).WithEase(Ease.Linear).Loop(Tween.Forever);
        return node;
    }

    private static SceneObject Swing(SceneObject node, Tween tween)
    {
        tween.WithEase(Ease.InOutSine).Loop(Tween.Forever, LoopMode.Yoyo);
        return node;
    }
}

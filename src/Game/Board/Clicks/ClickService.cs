namespace BRASK.Board;

/// <summary>Reports what each press lands on in the world.</summary>
public sealed class ClickService : Component
{
    /// <summary>Raised with null for a press on anything but a clickable.</summary>
    public event Action<MonoClickable?>? OnClickedObjectEvent;

    public Camera? Camera { get; init; }
    public required LayerMask LayerMask { get; init; }

    protected override void OnUpdate()
    {
        if (Camera is not { IsDestroyed: false } || !PointerInput.Current.WasPressed)
            return;

        Vector2 point = Camera.ScreenToWorld(PointerInput.Current.Position);
        OnClickedObjectEvent?.Invoke(PhysicsWorld.Current.OverlapPoint(point, LayerMask)?.Get<MonoClickable>());
    }
}

/// <summary>Marks an object for the click service, which leaves the switch to its listeners.</summary>
public sealed class MonoClickable : Component
{
    public bool IsEnable { get; set; } = true;
}

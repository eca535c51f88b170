namespace BRASK.Abilities;

/// <summary>A component that puts its unit under a status for a while.</summary>
public interface IStatusAffectable
{
    bool IsAffected { get; }
}

public interface IFreezable : IStatusAffectable
{
    void Freeze(float duration, float percent);
}

/// <summary>Tells whether a unit is under any of its statuses.</summary>
public sealed class MonoAffectable : Component
{
    private OrderedSet<IStatusAffectable> _affectables = [];

    public required IReadOnlyList<Component> Behaviours { get; init; }

    public bool IsAffected() => _affectables.Any(status => status.IsAffected);

    /// <summary>Only a status of exactly this type counts.</summary>
    public bool IsAffectedOf<T>() => _affectables.Any(status => status.GetType() == typeof(T) && status.IsAffected);

    protected override void OnWake() => _affectables = [.. Behaviours.OfType<IStatusAffectable>()];
}

using Tamrik.Helpers;

namespace Tamrik.DamageService;

/// <summary>The side that a unit is on; combined, the sides that something may damage.</summary>
[Flags]
public enum TargetLayer
{
    None = 0,
    Player = 1,
    Enemy = 2,
    Unit = 4,
    Base = 8,
}

public static class TargetLayerExtensions
{
    /// <summary>Whether the whole of the target's side lies inside the mask.</summary>
    public static bool Validate(this TargetLayer layer, IDamageable? damageable) =>
        damageable is not null && ((uint)layer).HasAllFlags((uint)damageable.Layer);
}

/// <summary>On a unit, its own side; on a weapon view, the sides that the weapon may damage.</summary>
public sealed class LayerComponent : Component
{
    public TargetLayer TargetLayer { get; set; }

    public void SetLayer(TargetLayer targetLayer) => TargetLayer = targetLayer;
}

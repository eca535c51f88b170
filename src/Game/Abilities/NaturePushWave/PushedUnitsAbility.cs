using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>An ability that acts on one component of each pushed unit that has it.</summary>
public abstract class PushedUnitsAbility<TComponent> : IAbility, IOnPushWaveHandler where TComponent : Component
{
    public void Apply(AbilityContext context)
    {
        if (!context.TryGet(ColliderCollectionContextKey.Instance, out IEnumerable<Collider2D>? colliders))
            return;

        foreach (Collider2D collider in colliders)
        {
            if (collider.TryGet(out TComponent? component))
                Affect(component);
        }
    }

    protected abstract void Affect(TComponent component);
}

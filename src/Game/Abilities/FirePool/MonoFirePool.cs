namespace BRASK.Abilities;

/// <summary>Burning ground. Its template is authored for a radius of 1.</summary>
public sealed class MonoFirePool : Component
{
    /// <summary>Raised with the seconds that the pool is going to burn for.</summary>
    public SceneEvent<float> OnActivateEvent { get; } = new();

    internal Fires Fires { get; } = new();

    /// <exception cref="ArgumentOutOfRangeException">The burn's interval is not positive.</exception>
    public void Activate(
        Vector3 position, float radius, float duration, LayerMask layer,
        float burnDuration, float burnInterval, float burnDamage)
    {
        BurnAbilityConfig.CheckInterval(burnInterval);
        Transform.Position = position;
        Transform.LocalScale = new Vector3(radius);
        Owner.SetActive(true);
        OnActivateEvent.Invoke(duration);
        StartRoutine(Smoulder());

        IEnumerator<Wait> Smoulder()
        {
            for (int tick = 0; tick * burnInterval < duration; tick++)
            {
                Collider2D[] inside = PhysicsWorld.Current.OverlapCircle(position.XY(), radius, layer);
                Fires.Light(inside.Select(collider => collider.Owner), burnDuration, burnInterval, burnDamage);
                yield return Wait.Seconds(burnInterval);
            }

            Owner.SetActive(false);
        }
    }
}

/*
 * Combines the percents of several statuses into one, so that the strongest decides and the end of
 * one status doesn't cancel another.
 */
namespace BRASK.Abilities;

/// <summary>Publishes the largest of the percents that a unit's statuses hold.</summary>
public class FreezePercentProvider : Component
{
    /// <summary>
    /// A producer that ends stays here with 0. With 0.5 and 0.3 held the result is 0.5, and 0.3
    /// once the first drops to 0.
    /// </summary>
    private readonly Dictionary<object, float> _freezeProducers = [];

    public SceneEvent<float> OnFreezePercentChanged { get; } = new();

    public void Provide(object producer, float percent)
    {
        _freezeProducers[producer] = percent;
        float max = GetMax();
        OnFreezePercentChanged.Invoke(max);
        OnProvide(max);
    }

    public float GetMax()
    {
        float max = float.MinValue;
        foreach (float percent in _freezeProducers.Values)
            max = MathF.Max(max, percent);
        return max;
    }

    protected virtual void OnProvide(float percent) { }
}

namespace BRASK.Abilities;

/// <summary>The burns that one source has started, kept so that the end of a fight can put them out.</summary>
public sealed class Fires
{
    private readonly OrderedSet<MonoBurninable> _lit = [];
    private int _timesPutOut;

    /// <summary>Burns those of the units that can burn.</summary>
    public void Light(IEnumerable<SceneObject> units, float duration, float interval, float damage)
    {
        // A burn's first tick lands at once, and may be the blow that ends the fight.
        int timesPutOut = _timesPutOut;
        foreach (SceneObject unit in units)
        {
            if (timesPutOut == _timesPutOut && unit.TryGet(out MonoBurninable? burninable))
            {
                _lit.Add(burninable);
                burninable.Burn(duration, interval, damage);
            }
        }
    }

    public void PutOut()
    {
        _timesPutOut++;
        foreach (MonoBurninable burninable in _lit)
            burninable.ToDefault();
        _lit.Clear();
    }
}

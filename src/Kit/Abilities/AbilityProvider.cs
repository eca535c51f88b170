namespace Tamrik.Abilities;

public interface IAbilityProvider
{
    /// <summary>Whether the config is owned; the ability is null when it is of another type.</summary>
    bool TryGet<T>(AbilityConfig config, out T? ability) where T : class;

    /// <summary>The owned abilities in the order they were added.</summary>
    IEnumerable<IAbility> GetAll();
}

/// <summary>The abilities of one owner. Forgetting an ability undoes nothing that it did.</summary>
public class AbilityProvider(IEnumerable<IAbilityHandleStrategy> strategies) : IAbilityProvider
{
    private readonly OrderedDictionary<AbilityConfig, IAbility> _abilities = [];

    private readonly Dictionary<Type, IAbilityHandleStrategy> _handleStrategies =
        strategies.ToDictionary(strategy => strategy.Reqiered);

    public virtual bool TryGet<T>(AbilityConfig config, out T? ability) where T : class
    {
        bool isOwned = _abilities.TryGetValue(config, out IAbility? owned);
        ability = owned as T;
        return isOwned;
    }

    public virtual IEnumerable<IAbility> GetAll() => _abilities.Values;

    public IEnumerable<AbilityConfig> GetAllConfigs() => _abilities.Keys;

    public virtual void Add(AbilityConfig? config, IAbility? ability)
    {
        if (ability is null || config is null || !_abilities.TryAdd(config, ability))
            return;

        Log.Info($"Add {ability.GetType().Name}");
        if (ability is IAutoApplicable)
            Handle(ability);
    }

    public virtual void Remove(AbilityConfig config) => _abilities.Remove(config);

    public void Clear() => _abilities.Clear();

    /// <summary>Runs for an auto-applicable ability as it is added, and for each child of a composite.</summary>
    protected virtual void Handle(IAbility ability)
    {
        if (_handleStrategies.TryGetValue(ability.GetType(), out IAbilityHandleStrategy? strategy))
        {
            strategy.Handle(ability);
            return;
        }

        if (ability is not CompositeAbility composite)
            throw new NullReferenceException($"Handle strategy for {ability.GetType().Name} does not exist");

        foreach (IAbility child in composite.Abilities)
            Handle(child);
    }
}

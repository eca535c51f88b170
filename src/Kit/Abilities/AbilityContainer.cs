using System.Diagnostics.CodeAnalysis;

namespace Tamrik.Abilities;

/// <summary>Knows every config of a scene and makes, on first request, the one ability of each.</summary>
public sealed class AbilityContainer
{
    private readonly Dictionary<string, AbilityConfig> _configs = [];
    private readonly OrderedDictionary<AbilityConfig, IAbilityFactory> _factories = [];
    private readonly Dictionary<AbilityConfig, IAbility> _cache = [];
    private readonly IAbilityDependencyResolver _resolver;

    /// <exception cref="ArgumentException">An identifier is empty or used twice.</exception>
    public AbilityContainer(IEnumerable<AbilityConfig> configs, IAbilityDependencyResolver resolver)
    {
        _resolver = resolver;
        foreach (AbilityConfig config in configs)
        {
            _factories[config] = config.CreateFactory();
            ArgumentException.ThrowIfNullOrEmpty(config.Guid);
            _configs.Add(config.Guid, config);
        }
    }

    public IEnumerable<AbilityConfig> AllConfigs => _factories.Keys;

    /// <exception cref="KeyNotFoundException">The config is not one of the container's.</exception>
    public IAbility GetAbility(AbilityConfig config)
    {
        if (!_cache.TryGetValue(config, out IAbility? ability))
            _cache[config] = ability = _factories[config].CreateAbility(_resolver);
        return ability;
    }

    public bool TryGetConfig(string guid, [NotNullWhen(true)] out AbilityConfig? config) =>
        _configs.TryGetValue(guid, out config);
}

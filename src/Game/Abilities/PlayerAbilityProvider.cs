using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>The hero's abilities: prepares each as it is acquired, records it, and restores the saved ones.</summary>
public sealed class PlayerAbilityProvider(
    AbilityContainer container,
    AbilityData data,
    IEnumerable<IAbilityHandleStrategy> strategies,
    IDamageMultiplicator multiplicator,
    CameraShakeHandler shakeHandler) : AbilityProvider(strategies)
{
    private readonly AbilityContainer _container = container;
    private readonly AbilityData _data = data;
    private readonly IDamageMultiplicator _multiplicator = multiplicator;
    private readonly CameraShakeHandler _shakeHandler = shakeHandler;
    private readonly HashSet<IAbilitiable> _receivers = [];
    private bool _isRestoring;

    /// <summary>Adds the saved abilities in the order they were acquired. An unknown one stays in the record.</summary>
    public void Init()
    {
        _isRestoring = true;
        try
        {
            foreach (string guid in _data.Guids.ToList())
            {
                if (_container.TryGetConfig(guid, out AbilityConfig? config))
                    Add(config);
            }
        }
        finally
        {
            _isRestoring = false;
        }
    }

    public void Add(AbilityConfig config)
    {
        IAbility ability = _container.GetAbility(config);
        (ability as IMultiplicable)?.SetMultiplicator(_multiplicator);
        if (ability is ICameraShaker shaker)
            _shakeHandler.Bind(shaker);
        _data.Add(config.Guid);
        Add(config, ability);
    }

    public void Bind(IAbilitiable receiver)
    {
        if (_receivers.Add(receiver))
            receiver.Notify(this);
    }

    /// <summary>The receiver keeps the provider that it was given.</summary>
    public void Unbind(IAbilitiable receiver) => _receivers.Remove(receiver);

    protected override void Handle(IAbility ability)
    {
        if (!_isRestoring || ability is not IOneTimeAbility)
            base.Handle(ability);
    }
}

using Tamrik.AttackService;

namespace BRASK.Loop;

/// <summary>Switches everything that fights on and off.</summary>
public sealed class EntityActiveHandler(
    PlayerHandler playerHandler, EnemyHandler enemyHandler, AdditionalSlotHandler slotHandler,
    ProjectileProducer producer)
{
    private readonly PlayerHandler _playerHandler = playerHandler;
    private readonly EnemyHandler _enemyHandler = enemyHandler;
    private readonly AdditionalSlotHandler _slotHandler = slotHandler;
    private readonly ProjectileProducer _producer = producer;

    public void ToggleEntityActive(bool isEnable)
    {
        _playerHandler.SetActive(isEnable);
        _enemyHandler.SetActive(isEnable);
        _slotHandler.SetActive(!isEnable);
        _producer.ReleaseAll();
    }

    /// <summary>Switches everything off at the end of a location, which has no board to show shapes on.</summary>
    public void CeaseFire()
    {
        ToggleEntityActive(false);
        foreach (EnemyGroup group in _enemyHandler.Groups)
            group.ToggleShape(false);
    }
}

using Tamrik.AttackService;

namespace BRASK.Loop;

/// <summary>Switches everything that fights on and off.</summary>
public sealed class EntityActiveHandler(
    PlayerHandler playerHandler, EnemyHandler enemyHandler, AdditionalSlotHandler slotHandler, ProjectileProducer producer)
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

    /// <summary>Ends the hero's shots and effects but leaves the fallen where they are, for the last victory.</summary>
    public void CeaseFire()
    {
        _playerHandler.SetActive(false);
        _producer.ReleaseAll();
    }
}

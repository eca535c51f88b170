/*
 * Keeps a running total of the coins earned from kills, starting from the reward stored in the
 * player's progress and writing the new total back after each counted kill. Gift freezes the total
 * and announces it, and Collect pays it into the wallet. Call Gift first, so that no later kill
 * can make the payment differ from the announcement.
 */
using Tamrik.Finances;

namespace BRASK.Progression;

/// <summary>Counts the coins of every kill until the location ends, then pays what it announced, once.</summary>
public sealed class MoneyGifter : IRewardGifter
{
    private readonly ILocalWallet _wallet;
    private readonly EnemyHandler _handler;
    private readonly EnemyDieListener _dieListener;
    private readonly Sprite _coinSprite;
    private readonly PlayerProgressData _progressData;
    private double _earnedCoins;
    private bool _isGifted;
    private bool _isCollected;

    public MoneyGifter(
        ILocalWallet wallet, EnemyHandler handler, EnemyDieListener dieListener, Sprite coinSprite,
        PlayerProgressData progressData)
    {
        _wallet = wallet;
        _handler = handler;
        _dieListener = dieListener;
        _coinSprite = coinSprite;
        _progressData = progressData;
        _earnedCoins = progressData.Reward > 0 ? progressData.Reward : 0;
        dieListener.OnEnemyDieEvent += OnEnemyDie;
    }

    public event Action<IRewardData>? OnRewardGiftedEvent;

    private int _coinReward => ToIncome(_earnedCoins).Amount;

    /// <summary>
    /// Rounds the whole total rather than each kill, so fractions add up: three kills at 0.4 make
    /// about 1.2 and pay 1.
    /// </summary>
    public static Transaction ToIncome(double earnedCoins) =>
        new(MoneyType.SOFT_MONEY_COIN, Maths.RoundToInt((float)earnedCoins));

    public void Gift()
    {
        if (_isGifted)
            return;

        _isGifted = true;
        _dieListener.OnEnemyDieEvent -= OnEnemyDie;
        OnRewardGiftedEvent?.Invoke(new Reward(_coinSprite, _coinReward));
    }

    public void Collect()
    {
        if (_isCollected)
            return;

        _isCollected = true;
        _wallet.AddIncome(ToIncome(_earnedCoins));
    }

    private void OnEnemyDie(Enemy enemy)
    {
        // An enemy that the handler doesn't list adds nothing, so a death must be reported while
        // its group can still be looked up.
        if (!_handler.Enemies.TryGetValue(enemy, out EnemyGroup? group))
            return;

        _earnedCoins += group.Data.CoinsPerUnit;
        _progressData.SetReward(_earnedCoins);
    }

    public readonly record struct Reward(Sprite Icon, int Amount) : IRewardData;
}

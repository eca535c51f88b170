/*
 * Treats the reward sources of a location as one: RewardProvider passes Gift and Collect on to
 * each gifter in array order and raises their announcements as its own event. The installer builds
 * it with a single MoneyGifter, which starts counting kills as soon as it is constructed.
 */
using Tamrik.DataService;
using Tamrik.Finances;
using Tamrik.SaveService;

namespace BRASK.Progression;

public interface IRewardData
{
    Sprite Icon { get; }
    int Amount { get; }
}

/// <summary>A source of rewards: gifting announces what was earned, collecting pays it.</summary>
public interface IRewardGifter
{
    event Action<IRewardData>? OnRewardGiftedEvent;

    void Gift();

    void Collect();
}

/// <summary>The rewards of a location, from all their sources.</summary>
public sealed class RewardProvider
{
    private readonly ISaveService _saveService;
    private readonly IRewardGifter[] _gifters;

    public RewardProvider(ISaveService saveService, IRewardGifter[] gifters)
    {
        _saveService = saveService;
        _gifters = gifters;
        // The lambda reads the provider's event when a gifter announces, so listeners may
        // subscribe at any time before Gift. With none, the announcement is dropped.
        foreach (IRewardGifter gifter in gifters)
            gifter.OnRewardGiftedEvent += reward => OnRewardGiftedEvent?.Invoke(reward);
    }

    public event Action<IRewardData>? OnRewardGiftedEvent;

    public void Gift()
    {
        foreach (IRewardGifter gifter in _gifters)
            gifter.Gift();
    }

    public void Collect()
    {
        foreach (IRewardGifter gifter in _gifters)
            gifter.Collect();
        // Comes after the loop, so that no gifter pays after the save.
        _saveService.Save();
    }
}

public sealed class RewardInstaller : Installer
{
    public required Sprite CoinSprite { get; init; }

    public override void InstallBindings()
    {
        var gifter = new MoneyGifter(
            Container.Resolve<ILocalWallet>(),
            Container.Resolve<EnemyHandler>(),
            Container.Resolve<EnemyDieListener>(),
            CoinSprite,
            Container.Resolve<IReadonlyAggregator>().GetOrCreate(new PlayerProgressData()));
        Container.Bind(new RewardProvider(Container.Resolve<ISaveService>(), [gifter]));
    }
}

/*
 * Collects rewards as they are gifted and turns them into rows when asked. Listening starts at
 * injection, but a gift only joins the list; UpdateContent draws it.
 */
using Tamrik.Viewports;

namespace Valdrin.Rewards;

/// <summary>A row for every reward that has been gifted in this scene.</summary>
public sealed class RewardGroup : ElementGroup<RewardItem>
{
    private const int RowsInAdvance = 3;

    private RewardProvider _rewardProvider = null!;
    private List<IRewardData> _rewards = [];

    [Inject]
    public void Construct(RewardProvider provider)
    {
        _rewardProvider = provider;
        _rewardProvider.OnRewardGiftedEvent += OnRewardGiftedEvent;
    }

    public void Init()
    {
        // Starts an empty list, so gifts that came before this call get no row.
        _rewards = [];
        Init(RowsInAdvance);
    }

    public override void UpdateContent()
    {
        DisableAll();
        // Gifts are not merged: amounts 10 and 5 of one kind make two rows, in the order they
        // came.
        for (int i = 0; i < _rewards.Count; i++)
            GetOrCreateElement(i).Init(_rewards[i].Icon, _rewards[i].Amount);
    }

    public void Show() => UpdateContent();

    private void OnRewardGiftedEvent(IRewardData data) => _rewards.Add(data);
}

public sealed class RewardItem : Component
{
    public required Image Icon { get; init; }
    public required Label Text { get; init; }
    public required WindowTransition Transition { get; init; }

    public void Init(Sprite sprite, int amount)
    {
        Icon.Sprite = sprite;
        Text.Text = $"{amount}";
    }

    public IEnumerator<Wait> Show() => Transition.OpenTransition();
}

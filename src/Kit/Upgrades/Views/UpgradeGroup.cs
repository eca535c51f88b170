/*
 * Draws the shop's items from the provider's upgrades and turns a click into a purchase. Construct
 * must run first, since it stores the services and makes the first draw. The click handler passes
 * the price and a callback to the purchase service, and the callback raises the level, redraws and
 * saves.
 */
using Tamrik.Finances;
using Tamrik.SaveService;

namespace Tamrik.Upgrades;

/// <summary>The shop: a click on an item buys its upgrade's next level and saves.</summary>
public sealed class UpgradeGroup : Component
{
    private UpgradeProvider _provider = null!;
    private IPurchaseService _service = null!;
    private ISaveService _saveService = null!;

    public required IReadOnlyList<BaseUpgradeItemView> Items { get; init; }

    [Inject]
    public void Construct(UpgradeProvider provider, IPurchaseService service, ISaveService saveService)
    {
        _provider = provider;
        _service = service;
        _saveService = saveService;
        UpdateView();
    }

    /// <exception cref="ArgumentException">No item shows that upgrade.</exception>
    public BaseUpgradeItemView GetItemView(BaseUpgradeConfig config) =>
        Items.FirstOrDefault(item => item.Config == config) ?? throw new ArgumentException();

    private void UpdateView()
    {
        foreach (BaseUpgradeItemView item in Items)
            item.Init(_provider.GetUpgrade(item.Config), CheckSolvency, OnClick);
    }

    private bool CheckSolvency(IUpgradeLevel level) => _service.CheckPurchaseAvailable(GetTransaction(level.Price));

    private void OnClick(IUpgrade upgrade)
    {
        // At the maximum Next gives the last level again, so its price would be asked for a
        // LevelUp that does nothing.
        if (upgrade.IsMax)
            return;

        _service.TryPurchase(GetTransaction(upgrade.Next().Price), () =>
        {
            // The level comes first: the redraw reads it, and the provider copies it into the
            // record that is to be saved.
            upgrade.LevelUp();
            UpdateView();
            _saveService.Save();
        });
    }

    private static Transaction GetTransaction(int price) => new(MoneyType.SOFT_MONEY_COIN, price);
}

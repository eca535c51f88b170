/*
 * Builds one wallet over the balances from the aggregator and binds it together with a purchase
 * service that spends from it, so both work on the same money. InstallBindings has to run before
 * OnStart and the debug methods, because it creates the wallet they use.
 */
using Tamrik.DataService;

namespace Tamrik.Finances;

/// <summary>Binds the wallet and the purchase service over the session's balances.</summary>
public sealed class WalletInstaller : Installer
{
    private LocalWallet _localWallet = null!;

    /// <summary>The balances of a new game.</summary>
    public required FinanceNode[] Nodes { get; init; }

    public override void InstallBindings()
    {
        FinanceCollection balances = Container.Resolve<IReadonlyAggregator>().GetOrCreate(new FinanceCollection(Nodes));
        _localWallet = new LocalWallet(balances);
        Container.Bind<ILocalWallet>(_localWallet);
        Container.Bind<IPurchaseService>(new PurchaseService(_localWallet));
    }

    public void DEBUG_Increase() => _localWallet.Add(HundredCoins(OperationType.INCOME));

    /// <summary>
    /// Goes straight to the wallet, past the purchase service's check that the money is there.
    /// </summary>
    public void DEBUG_Decrease() => _localWallet.Remove(HundredCoins(OperationType.UNREGISTERED));

    protected override void OnStart() => _localWallet.Update();

    private static Operation HundredCoins(OperationType type) =>
        new(new Transaction(MoneyType.SOFT_MONEY_COIN, 100), type);
}

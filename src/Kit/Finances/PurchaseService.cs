namespace Tamrik.Finances;

/// <summary>How the game spends from its wallet.</summary>
public interface IPurchaseService
{
    /// <summary>The wallet and its listeners are up to date when the success callback runs.</summary>
    void TryPurchase(ITransaction transaction, Action? onSeccessed = null, Action? onFailed = null);

    bool CheckPurchaseAvailable(ITransaction transaction);

    /// <summary>Pays the amount back, whether or not it was ever paid.</summary>
    void TryRestorePurchase(ITransaction transaction);

    (MoneyType MoneyType, int Amount)? GetMoneyAmount(MoneyType moneyType);
}

/// <inheritdoc cref="IPurchaseService"/>
public sealed class PurchaseService(LocalWallet localWallet) : IPurchaseService
{
    private readonly Dictionary<Guid, ITransaction> _completedTransactions = [];
    private readonly LocalWallet _localWallet = localWallet;

    public void TryPurchase(ITransaction transaction, Action? onSeccessed = null, Action? onFailed = null)
    {
        if (!CheckPurchaseAvailable(transaction))
        {
            onFailed?.Invoke();
            return;
        }

        _localWallet.Remove(transaction);
        Cache(transaction);
        onSeccessed?.Invoke();
    }

    public bool CheckPurchaseAvailable(ITransaction transaction) => _localWallet.CanPurchase(transaction);

    public void TryRestorePurchase(ITransaction transaction)
    {
        _completedTransactions.Remove(transaction.Token);
        _localWallet.Add(transaction);
    }

    public (MoneyType MoneyType, int Amount)? GetMoneyAmount(MoneyType moneyType) =>
        _localWallet.GetAmount(moneyType) is { } amount ? (moneyType, amount) : null;

    public void Cache(ITransaction transaction) => _completedTransactions[transaction.Token] = transaction;
}

/*
 * Holds the balances in play and announces their changes. Add and Remove both go through
 * TryChange, which alters the model, raises the event it was given and then sends listeners a
 * snapshot of the balances. The models are shared with the collection, but the dictionary around
 * them is a copy.
 */
using Tamrik.Helpers;

namespace Tamrik.Finances;

public interface ILocalWallet
{
    event Action<ITransaction>? OnAddedEvent;
    event Action<ITransaction>? OnRemovedEvent;
    event Action<IReadOnlyDictionary<MoneyType, int>>? OnWalletUpdatedEvent;

    /// <summary>Tells the listeners the balances as they are now.</summary>
    void Update();

    /// <summary>An income of nothing raises no event.</summary>
    void AddIncome(ITransaction transaction);
}

/// <summary>Changes the saved record's own balances, so saving the session saves the wallet.</summary>
public sealed class LocalWallet(FinanceCollection collection) : ILocalWallet
{
    private const string Unregistered = "Unregistered wallet operation";

    private readonly OrderedDictionary<MoneyType, FinanceModel> _localBalance = new(collection.Models);

    public event Action<ITransaction>? OnAddedEvent;
    public event Action<ITransaction>? OnRemovedEvent;
    public event Action<IReadOnlyDictionary<MoneyType, int>>? OnWalletUpdatedEvent;

    /// <summary>
    /// Without listeners the snapshot isn't built, as the null check skips its argument too.
    /// </summary>
    public void Update() => OnWalletUpdatedEvent?.Invoke(new OrderedDictionary<MoneyType, int>(
        _localBalance.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Amount))));

    public void AddIncome(ITransaction transaction)
    {
        if (transaction.Amount > 0)
            Add(transaction);
    }

    public void Add(ITransaction transaction)
    {
        if (!TryChange(transaction, transaction.Amount, OnAddedEvent))
            this.LogError(Unregistered);
    }

    /// <summary>The balance may go below 0; see <see cref="CanPurchase"/>.</summary>
    public void Remove(ITransaction transaction)
    {
        if (!TryChange(transaction, -transaction.Amount, OnRemovedEvent))
            throw new ArgumentException(Unregistered);
    }

    /// <summary>
    /// An unregistered currency has a null amount, and comparing null gives false, so even a price
    /// of 0 is refused.
    /// </summary>
    public bool CanPurchase(ITransaction transaction) => GetAmount(transaction.MoneyType) >= transaction.Amount;

    public int? GetAmount(MoneyType type) => _localBalance.GetValueOrDefault(type)?.Amount;

    /// <summary>
    /// False means an unregistered currency, with nothing changed and no event raised; Add logs
    /// that, Remove throws.
    /// </summary>
    private bool TryChange(ITransaction transaction, long change, Action<ITransaction>? announce)
    {
        if (!_localBalance.TryGetValue(transaction.MoneyType, out FinanceModel? balance))
            return false;

        // The sum is a long, clamped to the range of int: 2,147,483,000 plus 1,000 gives
        // 2,147,483,647 instead of wrapping to a negative balance.
        balance.Amount = int.CreateSaturating(balance.Amount + change);
        announce?.Invoke(transaction);
        Update();
        return true;
    }
}

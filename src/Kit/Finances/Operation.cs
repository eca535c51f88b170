/*
 * Pairs a transaction with the reason for it. Token, currency and amount are read through to the
 * wrapped transaction, so a later change to that one shows here too.
 */
namespace Tamrik.Finances;

public enum OperationType
{
    UNREGISTERED = 0,
    INCOME = 1,
    ITEM_SELL = 2,
    ITEM_BUY = 100,
    BILL = 101,
    REPAIR = 102,
}

public interface IOperation;

/// <summary>A transaction with the reason for it.</summary>
public readonly struct Operation(Transaction transaction, OperationType operationType) : ITransaction
{
    private readonly Transaction _transaction = transaction ?? throw new ArgumentNullException(nameof(transaction));

    public OperationType Type { get; } = operationType;
    public Guid Token => _transaction.Token;
    public MoneyType MoneyType => _transaction.MoneyType;
    public int Amount => _transaction.Amount;

    /// <summary>
    /// The clone has a new token, so it doesn't match what the purchase service cached under this
    /// one's.
    /// </summary>
    public Transaction AsTransaction() => (Transaction)_transaction.Clone();

    public override string ToString() => $"{Type}, {MoneyType}, {Amount}";
}

/*
 * Holds an amount of one currency under a token, the key by which the purchase service remembers
 * it. The operators leave their operands alone and build a new transaction with a fresh token.
 */
namespace Tamrik.Finances;

public enum MoneyType
{
    SOFT_MONEY_COIN = 0,
}

/// <summary>An amount of one currency.</summary>
public interface ITransaction
{
    Guid Token { get; }
    MoneyType MoneyType { get; }

    /// <summary>Never negative.</summary>
    int Amount { get; }
}

/// <summary>Arithmetic gives a new transaction in the left operand's currency.</summary>
public sealed class Transaction(MoneyType moneyType, int cost, Guid token) : ITransaction, ICloneable
{
    private readonly MoneyType _moneyType = moneyType;
    private int _cost = cost;

    public Transaction(MoneyType moneyType, int cost = 0)
        : this(moneyType, cost, Rng.NewGuid())
    {
    }

    public Guid Token { get; set; } = token;
    public MoneyType MoneyType => _moneyType;
    /// <summary>
    /// 30 - 50 stores -20, which reads as 0 here and in any further arithmetic.
    /// </summary>
    public int Amount => Math.Max(0, _cost);

    /// <summary>
    /// Summed as long and capped at int.MaxValue; an int sum could wrap to a negative, which would
    /// read as 0.
    /// </summary>
    public static Transaction operator +(Transaction a, Transaction b) =>
        new(a.MoneyType, int.CreateSaturating((long)a.Amount + b.Amount));

    public static Transaction operator -(Transaction a, Transaction b) => new(a.MoneyType, a.Amount - b.Amount);

    public static Transaction operator *(Transaction a, float factor) =>
        new(a.MoneyType, Maths.RoundToInt(a.Amount * factor));

    public void Reset() => _cost = 0;

    /// <summary>The clone has a token of its own.</summary>
    public object Clone() => new Transaction(_moneyType, _cost);
}

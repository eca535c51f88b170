using Tamrik.DataService;

namespace Tamrik.Finances;

/// <summary>The balance of one currency.</summary>
public sealed class FinanceModel(MoneyType moneyType = MoneyType.SOFT_MONEY_COIN, int amount = 0)
    : ISavable<FinanceModel>, ICloneable
{
    public FinanceModel(InitialData initial)
        : this(initial.MoneyType, initial.Amount)
    {
    }

    public MoneyType MoneyType { get; set; } = moneyType;
    public int Amount { get; set; } = amount;

    /// <summary>A purchase never takes more than there is, so a negative balance can't be real.</summary>
    public static FinanceModel Read(NamedValues values) =>
        new((MoneyType)values["MoneyType"].AsInt(), values["Amount"].AsInt() is >= 0 and var amount
            ? amount
            : throw new FormatException($"A balance of {values["Amount"]} can't be real."));

    public void GetObjectData(NamedValues values) => values.Add("MoneyType", MoneyType).Add("Amount", Amount);

    public object Clone() => new FinanceModel(MoneyType, Amount);

    public sealed record InitialData(MoneyType MoneyType, int Amount);
}

/// <summary>The balance that a new game starts with.</summary>
public sealed class FinanceNode : DataNode
{
    public required FinanceModel.InitialData InitialValue { get; init; }

    public override FinanceModel.InitialData GetValue() => InitialValue;

    public override string GetKey() => InitialValue.MoneyType.ToString();
}

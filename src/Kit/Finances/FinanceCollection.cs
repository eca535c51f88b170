using System.Diagnostics.CodeAnalysis;
using Tamrik.DataService;

namespace Tamrik.Finances;

/// <summary>The saved balances. A currency that is not among them is unregistered.</summary>
public sealed class FinanceCollection : IData, ISavable<FinanceCollection>, ICloneable
{
    private const string CollectionKey = "collection";

    private readonly OrderedDictionary<MoneyType, FinanceModel> _models = [];

    public FinanceCollection(FinanceNode[] nodes)
    {
        foreach (FinanceNode node in nodes)
        {
            if (!_models.TryAdd(node.GetValue().MoneyType, new FinanceModel(node.GetValue())))
                throw new OperationCanceledException();
        }
    }

    /// <summary>A later model of a currency replaces an earlier one.</summary>
    public FinanceCollection(IEnumerable<FinanceModel> models)
    {
        foreach (FinanceModel model in models)
            _models[model.MoneyType] = model;
    }

    public string Key => "finance";

    public IReadOnlyDictionary<MoneyType, FinanceModel> Models => _models;

    public static FinanceCollection Read(NamedValues values)
    {
        var collection = new FinanceCollection(
            values[CollectionKey].AsList().Where(entry => !entry.IsNull).Select(entry => entry.As<FinanceModel>()));

        // With such a record the player could never earn anything again.
        return collection._models.Keys.Any(Enum.IsDefined)
            ? collection
            : throw new FormatException("There is no balance of a known currency.");
    }

    public bool TryGet(MoneyType moneyType, [NotNullWhen(true)] out FinanceModel? model) =>
        _models.TryGetValue(moneyType, out model);

    public void GetObjectData(NamedValues values) => values.Add(CollectionKey, _models.Values);

    public object Clone() => new FinanceCollection(_models.Values.Select(model => (FinanceModel)model.Clone()));
}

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

    /// <summary>A balance that can't be read costs only itself, unless none of a known currency is left.</summary>
    public static FinanceCollection Read(NamedValues values)
    {
        List<string> problems = [];
        SavedValue saved = values[CollectionKey];
        List<FinanceModel> models = [.. saved.ReportingTo(problems.Add).ReadEach(entry => entry.As<FinanceModel>())];
        foreach (var repeated in models.CountBy(model => model.MoneyType).Where(count => count.Value > 1))
        {
            problems.Add(
                $"The saved balances {saved.Path} hold {repeated.Key} {repeated.Value} times; the last counts.");
        }

        var collection = new FinanceCollection(models);

        // With such a record the player could never earn anything again, so the record is the unit of damage.
        if (!collection._models.Keys.Any(Enum.IsDefined))
            throw new FormatException(string.Join(" ", ["There is no balance of a known currency.", .. problems]));

        problems.ForEach(values.ReportDamage);
        return collection;
    }

    public bool TryGet(MoneyType moneyType, [NotNullWhen(true)] out FinanceModel? model) =>
        _models.TryGetValue(moneyType, out model);

    public void GetObjectData(NamedValues values) => values.Add(CollectionKey, _models.Values);

    public object Clone() => new FinanceCollection(_models.Values.Select(model => (FinanceModel)model.Clone()));
}

/*
 * Keeps a label showing the amount of one currency. Injection subscribes to the wallet first and
 * then asks it for an update, so the label is filled without waiting for a change. Destruction
 * unsubscribes.
 */
namespace Tamrik.Finances;

/// <summary>Shows a balance and follows it.</summary>
public sealed class FinanceText : Component
{
    private Label? _text;
    private ILocalWallet? _wallet;

    public MoneyType MoneyType { get; init; }

    /// <summary>Unless set, the label on the same object.</summary>
    public Label Text { get => _text!; init => _text = value; }

    [Inject]
    public void Costruct(ILocalWallet wallet)
    {
        _wallet = wallet;
        wallet.OnWalletUpdatedEvent += Show;
        wallet.Update();
    }

    protected override void OnValidate() => _text ??= Get<Label>();

    protected override void OnDestroy() => _wallet?.OnWalletUpdatedEvent -= Show;

    private void Show(IReadOnlyDictionary<MoneyType, int> balances)
    {
        // A currency missing from the balances leaves the text as it was.
        if (balances.TryGetValue(MoneyType, out int amount))
            Text.Text = amount.ToString();
    }
}

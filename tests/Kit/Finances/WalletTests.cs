/*
 * Checks purchases, income and balance limits of a local wallet, together with the label that
 * displays it. The purchase test writes label texts, wallet events and callbacks into one list, so
 * a single comparison covers both their content and their order.
 */
using Tamrik.Finances;

namespace Tests.KitTests;

public sealed class WalletTests
{
    private const MoneyType Coin = MoneyType.SOFT_MONEY_COIN;

    [Fact]
    public void A_purchase_is_paid_and_shown_before_its_callback_and_never_overdraws()
    {
        using var game = Driver.Sandbox();
        var wallet = new LocalWallet(new FinanceCollection([new FinanceModel(Coin, 50)]));
        var shop = new PurchaseService(wallet);
        Label label = game.Scene.Add("coins").Add(new Label(Lettering.Font));
        label.Owner.Add(new FinanceText()).Costruct(wallet);
        List<string> story = [label.Text];
        wallet.OnRemovedEvent += paid => story.Add($"paid {paid.Amount}");
        wallet.OnAddedEvent += earned => story.Add($"earned {earned.Amount}");

        // The first purchase spends all 50 and its callback already reads "0" on the label; the
        // second finds nothing left and is refused.
        for (int i = 0; i < 2; i++)
            shop.TryPurchase(new Transaction(Coin, 50), () => story.Add(label.Text), () => story.Add("refused"));
        // Neither a negative income nor one of an unknown currency raises an event, whereas Remove
        // throws for the unknown currency below.
        wallet.AddIncome(new Transaction(Coin, -5));
        wallet.AddIncome(new Transaction((MoneyType)9, 5));
        // The label is gone before the refund, so it must keep showing "0". The refund is 7 × 0.5
        // = 3.5, which is credited as 4.
        label.Owner.Destroy();
        shop.TryRestorePurchase(new Transaction(Coin, 7) * 0.5f);

        Assert.Equal(["50", "paid 50", "0", "refused", "earned 4"], story);
        Assert.Equal((Coin, 4), shop.GetMoneyAmount(Coin));
        Assert.Equal("0", label.Text);
        Assert.Throws<ArgumentException>(() => wallet.Remove(new Transaction((MoneyType)9, 5)));
    }

    /// <summary>
    /// In the last case the two calls together move the balance by 100 once, from 30 to -70. The
    /// wallet itself thus allows a debt, unlike TryPurchase above.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 100, int.MaxValue)]
    [InlineData(int.MinValue + 1, -100, int.MinValue)]
    [InlineData(30, -100, -70)]
    public void A_balance_stops_at_its_limits_instead_of_wrapping_round(int balance, int change, int expected)
    {
        using var game = Driver.Sandbox();
        var saved = new FinanceModel(Coin, balance);
        var wallet = new LocalWallet(new FinanceCollection([saved]));

        wallet.Add(new Transaction(Coin, change));
        wallet.Remove(new Transaction(Coin, -change));

        Assert.Equal(expected, saved.Amount);
    }
}

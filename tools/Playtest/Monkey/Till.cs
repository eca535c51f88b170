using Tamrik.Upgrades;

namespace BRASK.Playtest;

/// <summary>The coins, and the level of each upgrade.</summary>
internal sealed record Purse(int Coins, int[] Levels)
{
    public static Purse Of(Play game) => new(
        game.Coins, [.. Upgrades.All.Select(config => game.Resolve<UpgradeProvider>().GetUpgrade(config).Level)]);

    public override string ToString() => $"{Coins} coins and the upgrades {string.Join(", ", Levels)}";
}

/// <summary>Accounts for every coin: a popup pays what it shows, once, and an upgrade costs its price.</summary>
internal sealed class Till(Play game, Tally tally)
{
    private Purse _purse = null!;
    private Scene? _scene;
    private bool _isAfterStart;

    // What the open scene's popup has shown and not yet paid; null until there is a popup.
    private int? _owed;

    /// <summary>The game has been started, and must have this.</summary>
    public void Reopen(Purse purse) => (_purse, _owed, _isAfterStart) = (purse, null, true);

    /// <returns>Whether an upgrade was bought in the last frame.</returns>
    public bool Check()
    {
        if (game.Scene != _scene && _owed > 0)
            throw new PlaytestException($"The {_owed} coins of a popup were never paid.");
        if (game.Scene != _scene)
            (_scene, _owed) = (game.Scene, null);
        if (_owed is null && (game.IsIn<LevelDefeatState>() || game.IsIn<LocationCompleteState>()))
            _owed = game.PopupCoins;

        var now = Purse.Of(game);
        bool isPurchase = false;
        if (now.Coins != _purse.Coins || !now.Levels.SequenceEqual(_purse.Levels))
        {
            if (_isAfterStart)
                throw new PlaytestException($"The game started with {now}, but was saved with {_purse}.");
            if (IsReward(now))
                _owed = 0;
            else if (IsPurchase(now))
                isPurchase = true;
            else
                throw new PlaytestException($"Nothing explains going from {_purse} to {now}, with {_owed ?? 0} owed.");
        }

        tally.Count(Feat.Purchases, when: isPurchase);
        (_purse, _isAfterStart) = (now, false);
        return isPurchase;
    }

    private bool IsReward(Purse now) =>
        now.Coins - _purse.Coins == _owed && _owed == game.PopupCoins && now.Levels.SequenceEqual(_purse.Levels);

    private bool IsPurchase(Purse now) =>
        Enumerable.Range(0, now.Levels.Length).Where(i => now.Levels[i] != _purse.Levels[i]).ToArray() is [var bought]
        && now.Levels[bought] == _purse.Levels[bought] + 1
        && now.Coins >= 0
        && now.Coins == _purse.Coins - Upgrades.All[bought].GetUpgrade().GetLevel(now.Levels[bought]).Price;
}

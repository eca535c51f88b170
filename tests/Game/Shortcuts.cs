namespace Tests.GameTests;

/// <summary>Ways past the parts of a level that a test is not about, whatever the balance.</summary>
internal static class Shortcuts
{
    public static readonly int LastStage = Worlds.All[0].Levels[1].Stages.Length - 1;

    /// <summary>An ability that changes nothing on the board.</summary>
    public static BaseAbilityConfig Harmless => AbilityCatalogue.Recovery;

    public static T Ability<T>(Func<T, bool>? test = null) =>
        AbilityCatalogue.All.OfType<T>().First(test ?? (_ => true));

    public static Play Resume(SaveFile save) => Play.From(save with { Stage = save.Stage ?? 1 }).EnterLevel();

    /// <summary>Arranging exactly these groups: the card's own group has been taken away again.</summary>
    public static Play Arranging(params SavedGroup[] groups)
    {
        Play game = Resume(new SaveFile { Groups = groups }).Pick("sprout-pair", Harmless);
        game.Resolve<EnemyHandler>().Banish(game.GroupsInPlay[^1], game.Board);
        return game;
    }

    public static Play KillAll(this Play game)
    {
        foreach (Enemy enemy in game.GroupsInPlay.SelectMany(group => group.Enemies))
            enemy.Health.SetHealth(0);
        return game;
    }

    public static Play WinFight(this Play game) => game.StartFight().KillAll().FinishFight();

    public static Play KillHero(this Play game)
    {
        game.HeroHealth.SetHealth(0);
        game.Wait(0.6f);
        return game;
    }

    /// <summary>The groups in play, in the form and order of a save.</summary>
    public static SavedGroup[] Layout(this Play game) =>
    [
        .. from enemies in game.GroupsInPlay
           let anchor = game.AnchorOf(enemies)
           orderby anchor.X, anchor.Y
           select new SavedGroup(enemies.Data.Config.Guid, anchor.X, anchor.Y, enemies.Data.Level),
    ];
}

namespace BRASK.Playtest;

/// <summary>What a restart has to give back of a run, read from the scene and not from the records.</summary>
internal sealed record RunState(int Stage, string Board, string Abilities, int Health, double Earned)
{
    public static RunState Of(Play game) => new(
        game.Level.Stage,
        Describe(game.GroupsInPlay.Select(group =>
            new SavedGroup(group.Data.Config.Guid, game.AnchorOf(group).X, game.AnchorOf(group).Y, group.Data.Level))),
        string.Join(' ', game.Resolve<PlayerAbilityProvider>().GetAllConfigs().Select(config => config.Guid)),
        Math.Max(1, (int)game.HeroHealth.Amount),
        game.Progress.Reward);

    public static RunState? Of(SaveFile? save) => save?.Stage is not { } stage ? null : new(
        stage,
        Describe(save.Groups),
        string.Join(' ', save.Abilities.Select(config => config.Guid)),
        save.Health,
        save.Reward);

    public static RunState AtStartOf(Play game) =>
        new(0, "", "", (int)game.HeroHealth.MaxHealth, PlayerProgressData.None);

    private static string Describe(IEnumerable<SavedGroup> groups) =>
        string.Join(' ', groups.Select(group => $"{group.Config}+{group.Level}@{group.X},{group.Y}").Order());
}

/// <summary>Wakes last in its scene: after a saved run is restored, and before the hero is healed.</summary>
internal sealed class LevelProbe(Func<RunState> read) : Component
{
    public RunState? Restored { get; private set; }

    /// <summary>The real game with a probe in every scene.</summary>
    public static Play NewGame(int seed)
    {
        Play game = null!;
        Action<Scene> addProbe = scene => scene.Add("Probe").Add(new LevelProbe(() => RunState.Of(game)));
        var scenes = GameContent.Definition.Scenes.ToDictionary(entry => entry.Key, entry => entry.Value + addProbe);
        return game = new Play(seed, GameContent.Definition with { Scenes = scenes });
    }

    protected override void OnWake() =>
        Restored = Owner.Scene.Container.TryResolve(out LevelService? _) ? read() : null;
}

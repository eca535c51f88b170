using Tamrik.DataService;
using Tamrik.Finances;
using Tamrik.SaveService;

namespace BRASK.Levels;

/// <summary>At start-up, settles a saved run that can't go on: won but not paid, or out of range.</summary>
public sealed class SavedRunInstaller : Installer
{
    public static void Discard(PlayerProgressData progress)
    {
        string place = $"world {progress.World}, level {progress.Level}, stage {progress.Stage}";
        progress.ReportDamage($"The saved run was reset: there is no {place}.");
        progress.Reset();
    }

    public override void InstallBindings()
    {
        var records = Container.Resolve<IReadonlyAggregator>();
        PlayerProgressData progress = records.GetOrCreate(new PlayerProgressData());
        (int world, int level) = LevelService.LevelOf(progress);
        int? stageCount = Container.Resolve<LevelConfigProvider>().FindLevel(world, level)?.Stages.Length;

        // Should its record be lost, a run in a later level proves the tutorial done, which would else wipe that run.
        var tutorial = records.GetOrCreate(new InitialTutorialData { IsComplete = world > 0 || level > 0 });

        if (stageCount is null || progress.Stage < 0 || progress.Stage > stageCount)
        {
            Discard(progress);
        }
        else if (progress.Stage == stageCount && tutorial.IsComplete)
        {
            // An unfinished first-run tutorial starts over instead, and pays then.
            Container.Resolve<ILocalWallet>().AddIncome(MoneyGifter.ToIncome(progress.Reward));
            progress.Reset();
            Container.Resolve<ISaveService>().Save();
        }
    }
}

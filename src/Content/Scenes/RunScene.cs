/*
 * Sets up the services that outlast single scenes, among them saving, scene loading, the wallet,
 * upgrades, worlds and audio, then adds the title card and the notice about saving. GameContent
 * passes Build apart from the named scenes.
 */
using Tamrik.Applications;
using Tamrik.Finances;
using Tamrik.SaveService;
using Tamrik.Scenes;
using Tamrik.Upgrades;

namespace BRASK.Content;

/// <summary>What lives for the whole run. Each installer may resolve what those before it have bound.</summary>
public static class RunScene
{
    private static readonly FinanceNode StartingCoins = new() { InitialValue = new(MoneyType.SOFT_MONEY_COIN, 0) };

    public static void Build(Scene scene)
    {
        SceneObject services = scene.Add("Services");
        services.Add(new SaveInstaller { Password = "barnacle" });
        services.Add(new SceneLoaderInstaller { LoadingScreenTemplate = LoadingScreen.Template });
        services.Add(new WalletInstaller { Nodes = [StartingCoins] });
        services.Add(new UpgradeInstaller { UpgradeConfigs = Upgrades.All });
        services.Add(new WorldInstaller { Configs = Worlds.All });
        AudioWiring.InstallForRun(services);
        services.Add(new FrameRateLocker());
        services.Add(new SavedRunInstaller());
        // Stays behind the installers, so that what they bind is there when the game starts up.
        services.Add(new GameBootstrap());
        TitleCard.AddTo(scene);
        SaveNoticeBar.AddTo(scene);
    }
}

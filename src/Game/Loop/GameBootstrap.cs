using Tamrik.DataService;
using Tamrik.SaveService;
using Tamrik.Scenes;

namespace BRASK.Loop;

/// <summary>The names of the game's scenes.</summary>
public static class SceneNames
{
    public const string Tutorial = "tutorial";
    public const string MainMenu = "mainMenu";
    public const string Gameplay = "gameplay";
}

/// <summary>Sees that the save holds a session, and opens the first scene. It is the run's last installer.</summary>
public sealed class GameBootstrap : Installer
{
    public override void InstallBindings()
    {
        var saveService = Container.Resolve<ISaveService>();
        var loadingHandler = Container.Resolve<ILoadingHandler>();
        InitialTutorialData tutorial = Container.Resolve<IReadonlyAggregator>().GetOrCreate(new InitialTutorialData());
        if (saveService.Count == 0)
            saveService.SaveAsNew();

        string firstScene = tutorial.IsComplete ? SceneNames.MainMenu : SceneNames.Tutorial;
        loadingHandler.LoadScene(firstScene, SceneLoadMode.Single, useLoadingScreen: false);
    }
}

namespace BRASK.Content;

/// <summary>The whole game, as a host runs it.</summary>
public static class GameContent
{
    public static readonly GameDefinition Definition = new(RunScene.Build, new Dictionary<string, Action<Scene>>
    {
        [SceneNames.Tutorial] = TutorialScene.Build,
        [SceneNames.MainMenu] = MainMenuScene.Build,
        [SceneNames.Gameplay] = GameplayScene.Build,
    });
}

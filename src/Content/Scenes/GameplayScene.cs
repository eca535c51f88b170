namespace BRASK.Content;

/// <summary>The level that was chosen in the menu.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene) => LevelScene.Build(scene, LevelScene.ChosenWorld(scene));
}

using Tamrik.Scenes;

namespace BRASK.Content;

/// <summary>The level that was chosen in the menu.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { OrthographicSize = 8, Background = Palette.Ink });
        scene.Add("Services").Add(new SceneInstaller());
    }
}

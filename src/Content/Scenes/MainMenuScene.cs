using Tamrik.Scenes;

namespace BRASK.Content;

/// <summary>The menu, with the choice of world and the shop.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { OrthographicSize = 8, Background = Palette.Ink });
        scene.Add("Services").Add(new SceneInstaller());
    }
}

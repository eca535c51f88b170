/*
 * Builds an ordinary level through LevelScene and lays the tutorial over it, by handing one
 * installer the lessons' data, the tutorial windows and the level's own player and drag handler.
 */
namespace BRASK.Content;

/// <summary>The first-run tutorial's level.</summary>
public static class TutorialScene
{
    public static void Build(Scene scene)
    {
        scene.Add("FreshStart").Add(new TutorialResetInstaller());
        LevelScene level = LevelScene.Build(scene, worldIndex: 0);
        // The level has to be built by now, since its player and drag handler are read here. The
        // two cell templates are passed on as templates, while the windows are made from the scene
        // at once.
        var tutorial = new TutorialInstaller
        {
            Player = level.Player.Transform,
            LevelConfig = Lessons.Level,
            ShapeStageConfig = Lessons.BossLock,
            FirstCardSelection = Lessons.FirstCards,
            SecondCardSelection = Lessons.SecondCards,
            DragHandler = level.DragHandler,
            Overlay = TutorialWindows.Overlay(scene),
            ContainerTemplate = TutorialWindows.LitCells,
            CellTemplate = TutorialWindows.LitCell,
            ReplaceTutorialWindow = TutorialWindows.BoardHand(scene, Lessons.Synergy, TutorialWindows.BelowBoard),
            FightTutorialWindow = TutorialWindows.Fight(scene),
            CardsBubble = TutorialWindows.CardsBubble(scene),
            BossTutorialWindow = TutorialWindows.Boss(scene),
        };
        scene.Add("Tutorials").Add(tutorial);
    }
}

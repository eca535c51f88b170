/*
 * Builds a playable level and adds two tutorials to it. The level comes first because both
 * tutorials need its drag handler; they also share one overlay canvas.
 */
namespace BRASK.Content;

/// <summary>The level that was chosen in the menu, with the tutorials of merging and of the side slots.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene)
    {
        // The chosen world is read before anything is added to this scene, so the saved progress
        // must already be bound by then.
        LevelScene level = LevelScene.Build(scene, LevelScene.ChosenWorld(scene));
        Canvas overlay = TutorialWindows.Overlay(scene);
        SceneObject tutorials = scene.Add("Tutorials");
        tutorials.Add(new MergeTutorialInstaller
        {
            DragHandler = level.DragHandler,
            Overlay = overlay,
            ContainerTemplate = TutorialWindows.LitCells,
            CellTemplate = TutorialWindows.LitCell,
            ReplaceTutorialWindow = TutorialWindows.BoardHand(scene, Lessons.Merge, TutorialWindows.BelowSlots),
        });
        tutorials.Add(new AdditionalSlotTutorialInstaller
        {
            DragHandler = level.DragHandler,
            Overlay = overlay,
            ContainerTemplate = TutorialWindows.LitCells,
            CellTemplate = TutorialWindows.LitCell,
            ReplaceTutorialWindow = TutorialWindows.BoardHand(scene, Lessons.Slots, TutorialWindows.BelowSlots),
            LevelIndex = Lessons.SlotStage,
        });
    }
}

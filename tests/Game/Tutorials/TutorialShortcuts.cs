/*
 * Shared checks for tutorial tests: two ways to ask whether a tutorial is finished, from the save
 * or from the live data, and one assertion that a finished tutorial has given the controls back.
 */
using Tamrik.DataService;
using Valdrin.DragService;

namespace Tests.GameTests;

internal static class TutorialShortcuts
{
    /// <summary>
    /// A tutorial with no entry in the save, or an entry without the flag, counts as unfinished.
    /// </summary>
    public static bool HasSaved(this Play game, string tutorial) => (bool?)game.Saved[tutorial]?["IsComplete"] ?? false;

    /// <summary>
    /// Single throws unless exactly one registered tutorial has type T.
    /// </summary>
    public static bool HasLearnt<T>(this Play game) where T : TutorialData =>
        game.Resolve<IReadonlyAggregator>().GetAll().OfType<T>().Single().IsComplete;

    /// <summary>Nothing is dark, everything can be dragged, and the fight button is there.</summary>
    public static void AssertControlsAreBack(this Play game)
    {
        Assert.False(new TutorialJourney(game).WaitForHand());
        Assert.False(game.Find<TutorialOverlayMask>().IsActiveAndEnabled);
        Assert.True(game.Resolve<DragHandler>().IsEnabled);
        Assert.True(game.Resolve<EnemyUpgradeService>().IsEnable);
        Assert.All(
            game.FindAll<DraggableComponent>().Where(each => each.IsActiveAndEnabled),
            each => Assert.True(each.IsEnable));
        Assert.All(game.Slots.Slots, slot => Assert.True(slot.Get<Collider2D>()!.IsEnabled));
        Assert.True(game.Find<InGameWindow>().FightButton.IsActiveAndEnabled);
    }
}

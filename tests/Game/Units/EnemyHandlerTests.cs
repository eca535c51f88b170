/*
 * Takes a group out of EnemyHandler and puts it back, watching through a view that was fetched
 * beforehand.
 */
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class EnemyHandlerTests
{
    [Fact]
    public void The_registry_shows_its_groups_as_they_change_and_lets_nobody_else_change_them()
    {
        using Play game = Arranging(new("sprout-square", 0, 0), new("sprout-pair", 4, 0));
        var handler = game.Resolve<EnemyHandler>();
        ReadOnlyOrderedSet<EnemyGroup> shown = handler.Groups;
        EnemyGroup group = shown[0];

        handler.Unregister(group);
        // The view was not fetched again, so it has to be live and not a snapshot.
        Assert.DoesNotContain(group, shown);
        handler.Register(group);
        // A group registered again goes to the end of the order.
        Assert.Equal((true, group), (shown.Contains(group), shown[^1]));

        Assert.DoesNotContain(shown.GetType().GetMethods(), method => method.Name is "Add" or "Remove" or "Clear");
    }
}

using Tamrik.Audio.Sounds;
using static Tests.GameTests.Shortcuts;

namespace Tests.GameTests;

public sealed class DepartureTests
{
    [Fact]
    public void A_banished_group_is_seen_and_heard_leaving_from_where_it_stood_and_then_leaves_nothing_behind()
    {
        using Play game = Resume(new SaveFile { Groups = [new("sprout-square", 1, 0), new("flame-post", 4, 1)] });
        // Copied before the card is played, because the removed group is found as the difference
        // between this list and the groups left afterwards.
        EnemyGroup[] before = [.. game.GroupsInPlay];
        game.Find<AbilityWindow>().Offer(
            [game.Resolve<CardService>().GetCard(Groups.Get("crab"), Ability<RemoveEnemyConfig>(), RarityEnum.EPIC)]);
        game.Step().Click(game.Cards[0].Button).Step();

        EnemyGroup gone = Assert.Single(before.Except(game.GroupsInPlay));
        Sprite[] itsLook = [.. gone.Owner.FindAll<SpriteRenderer>().Select(renderer => renderer.Sprite!)];
        SceneObject likeness = Assert.Single(gone.Transform.Parent!.Owner.Children, child => child.Name == "Departure");
        SpriteRenderer[] copies = [.. likeness.FindAll<SpriteRenderer>()];
        Assert.False(gone.Owner.IsActiveInHierarchy);
        Assert.NotEmpty(copies);
        Assert.All(copies, copy => Assert.Contains(copy.Sprite!, itsLook));
        // Each enemy needs a copy with its own sprite within 0.1 world units. Depth is left out of
        // the distance, so a copy may be drawn on another layer.
        Assert.All(gone.Enemies, enemy => Assert.Contains(copies, copy =>
            copy.Sprite == enemy.Renderers[0].Sprite
            && Vector2.Distance(copy.Transform.Position.XY(), enemy.Renderers[0].Transform.Position.XY()) < 0.1f));
        Assert.Contains(game.FindAll<AudioSource>(), source => source.IsPlaying && source.Clip!.Name == "BANISH");

        game.Wait(1);

        Assert.True(likeness.IsDestroyed);
        Assert.Empty(game.Warnings);
    }
}

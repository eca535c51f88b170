/*
 * Checks that the menu and level scenes can be collected once left, by holding them through weak
 * references alone.
 */
using System.Runtime.CompilerServices;

namespace Tests.GameTests;

public sealed class SceneChangeTests
{
    [Fact]
    public void Nothing_keeps_a_scene_alive_once_it_has_been_left()
    {
        using Play game = Play.From(new SaveFile());
        WeakReference menu = Watch(game);
        HeaviestFight.Begin(game.EnterLevel()).Wait(3);
        WeakReference level = Watch(game);

        // Losing and confirming leads out of the level, so by now both watched scenes have been
        // left.
        HeaviestFight.Lose(game).Continue();
        GC.Collect();

        Assert.False(menu.IsAlive, "the menu");
        Assert.False(level.IsAlive, "the level");
    }

    // Inlined, the scene could stay behind in a local of the test.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(Play game) => new(game.Scene);
}

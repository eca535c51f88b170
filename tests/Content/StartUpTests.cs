/*
 * Runs the game's real content through the test driver, from start to the tutorial scene, to check
 * what starting leaves on the disk and how a failed scene load ends.
 */
using Tamrik.Scenes;

namespace Tests.ContentTests;

public sealed class StartUpTests
{
    [Fact]
    public void A_new_player_starts_in_the_tutorial_with_a_save_and_no_complaint()
    {
        using Driver game = new Driver(GameContent.Definition).Start().WaitForScene("tutorial").Wait(2.5f);

        Assert.True(game.Host.Disk.Exists("d.dat"));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_loading_screen_goes_away_after_a_failed_request()
    {
        using Driver game = new Driver(GameContent.Definition).Start();
        game.IsExpectedError = error => error.StartsWith("Failed to load scene");
        var loader = game.Resolve<ILoadingHandler>();
        LoadingScreenView screen = game.Find<LoadingScreenView>();
        Scene old = game.WaitForScene("tutorial").Wait(1.5f).Scene;

        loader.LoadScene("nowhere", SceneLoadMode.Single, useLoadingScreen: true);

        // The screen must be seen first: its alpha may already be 0 before the load, and the
        // second wait would then pass at once.
        game.WaitUntil(() => screen.IsShowed).WaitUntil(() => screen.Alpha == 0, atMostSeconds: 2);
        Assert.Same(old, game.Scene);
    }
}

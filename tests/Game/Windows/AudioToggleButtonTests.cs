/*
 * Checks that the sound setting outlives a restart and is read from a preferences file changed by
 * hand. Both tests run a small game with a single menu scene and the real audio wiring, and build
 * the toggle button from a template. OpenMenu returns the music source whose volume shows whether
 * sound is on.
 */
using Tamrik.Viewports;

namespace Tests.GameTests;

public sealed class AudioToggleButtonTests
{
    private static readonly Sprite On = Art.Get("ui/sound-on");
    private static readonly Sprite Off = Art.Get("ui/sound-off");

    private static readonly Template<AudioToggleButton> Switch = new("Switch", owner =>
    {
        Image image = owner.Add(new Image());
        owner.Add(new Button(image));
        ButtonBehaviour button = owner.Add(new ButtonBehaviour());
        return owner.Add(
            new AudioToggleButton { Button = button, Image = image, OnEnableSprite = On, OnDisableSprite = Off });
    });

    [Fact]
    public void Sound_that_was_switched_off_stays_off_after_a_restart_even_before_the_switch_is_shown()
    {
        Dictionary<string, Action<Scene>> scenes = new() { ["menu"] = scene => AudioWiring.InstallForMenu(scene.Root) };
        using Driver game = new Driver(new GameDefinition(run => AudioWiring.InstallForRun(run.Root), scenes)).Start();

        AudioSource music = OpenMenu(game);
        AudioToggleButton toggle = game.Scene.Container.Instantiate(Switch);
        Assert.Equal((On, true), (toggle.Image.Sprite, music.Volume > 0));
        toggle.Button.Button.OnClick.Invoke();
        Assert.Equal((Off, 0), (toggle.Image.Sprite, music.Volume));

        // The restart builds everything anew, so the source and the toggle from before must not be
        // asked again.
        music = OpenMenu(game.Restart());
        // Checked before the toggle is created: the saved setting has to silence the music without
        // help from the button.
        Assert.Equal(0, music.Volume);
        toggle = game.Scene.Container.Instantiate(Switch);
        Assert.Equal(Off, toggle.Image.Sprite);
        toggle.Button.Button.OnClick.Invoke();
        Assert.Equal((On, true), (toggle.Image.Sprite, music.Volume > 0));
    }

    /// <summary>
    /// The rows hold a byte order mark, unknown keys of several kinds, and a text and a number too
    /// big for a float beside the setting. None of them may cost the player the setting.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"audio\": 0}")]
    [InlineData("{\"audio\": 0, \"volume\": 0.5, \"theme\": \"dark\", \"recent\": [1, 2], \"window\": {\"x\": 3}}")]
    [InlineData("{\"music\": \"loud\", \"audio\": 0, \"big\": 1e99}")]
    public void Sound_switched_off_in_a_file_edited_by_hand_stays_off(string preferences)
    {
        Dictionary<string, Action<Scene>> scenes = new() { ["menu"] = scene => AudioWiring.InstallForMenu(scene.Root) };
        using var game = new Driver(new GameDefinition(run => AudioWiring.InstallForRun(run.Root), scenes));
        // The file has to be there before Start.
        File.WriteAllText(game.Host.Disk.PathOf(Preferences.FileName), preferences);

        Assert.Equal(0, OpenMenu(game.Start()).Volume);
        Assert.Equal(Off, game.Scene.Container.Instantiate(Switch).Image.Sprite);
    }

    private static AudioSource OpenMenu(Driver game)
    {
        game.Runtime.Scenes.Load("menu");
        // The step lets the load take effect, and Single demands that exactly one source plays.
        return game.Step().FindAll<AudioSource>().Single(source => source.IsPlaying);
    }
}

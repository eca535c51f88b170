/*
 * Checks the order in which a music queue plays, by listening to it once a second. PlayQueue
 * builds a sandbox with one track for each digit of a string, and Listen turns the following
 * seconds into a string of the same digits, with a dash for silence. Expected results can
 * therefore be written as plain text. Since tracks last about a second, one character stands for
 * one track.
 */
using Tamrik.Audio;
using Tamrik.Audio.Musics;

namespace Tests.KitTests;

public sealed class MusicTests
{
    [Theory]
    [InlineData("123", true, false, "12312")]
    [InlineData("123", false, false, "1----")]
    [InlineData("2", true, true, "22222")]
    [InlineData("", true, true, "-----")]
    public void A_queue_goes_on_as_each_track_ends(string tracks, bool autoNext, bool randomize, string expected)
    {
        using Driver game = PlayQueue(tracks, autoNext, randomize);

        Assert.Equal(expected, Listen(game, seconds: expected.Length));
    }

    [Fact]
    public void A_random_queue_plays_every_track_and_repeats_only_the_first()
    {
        using Driver game = PlayQueue("123", autoNext: true, randomize: true);

        string heard = Listen(game, seconds: 40);

        Assert.Equal("123", string.Concat(heard.Distinct().Order()));
        // 11 is left out of the pattern because the first track may follow itself; the other two
        // may not.
        Assert.DoesNotMatch("22|33", heard);
        // Four identical rounds in a row would mean that the tracks are played in order and not at
        // random.
        Assert.DoesNotContain("123123123123", heard);
    }

    [Fact]
    public void Skipping_wraps_round_stops_the_old_track_and_keeps_the_volume()
    {
        using Driver game = PlayQueue("123", autoNext: true, randomize: false);
        QueueMusicHandler queue = game.Find<QueueMusicHandler>();
        game.Resolve<VolumeHandler>().SetVolume(VolumeType.ALL, 0);

        // Going back from the first track wraps to the last, and going on from there wraps to the
        // first.
        queue.PlayPrevious();
        Assert.Equal("3", Heard(game));
        queue.PlayNext();
        Assert.Equal("12", Listen(game, seconds: 2));
        // All three sources must be silent, including those that started after the volume was set.
        Assert.Equal([0f, 0f, 0f], game.FindAll<AudioSource>().Select(source => source.Volume));

        queue.Owner.Destroy();
        // The previous Listen ended with a wait, so track 3 has just begun. It plays out, and with
        // the queue destroyed nothing follows.
        Assert.Equal("3-", Listen(game, seconds: 2));
    }

    /// <summary>Each digit is a track of one second.</summary>
    private static Driver PlayQueue(string tracks, bool autoNext, bool randomize) => Driver.Sandbox(scene =>
    {
        // The character code of the digit is cast to the enum, so tracks only need different
        // digits, not named enum members.
        MusicEntity[] entities = [.. tracks.Select(Track)];
        var player = new Template<QueueMusicHandler>("Queue", owner => owner.Add(new QueueMusicHandler
        {
            MusicQueue = [.. entities.Select(entity => entity.MusicEnum)],
            AutoNext = autoNext,
            Randomize = randomize,
        }));

        SceneObject audio = scene.Add("Audio");
        audio.Add(new VolumeInstaller());
        audio.Add(new MusicInstaller { Collection = new() { SoundEntities = entities }, MusicHandlers = [player] });
    }).Step();

    // A little short, so that the next track starts exactly a second after this one.
    private static MusicEntity Track(char digit) =>
        new() { MusicEnum = (MusicEnum)digit, AudioClip = new AudioClip($"{digit}", 0.995f, () => []) };

    private static string Listen(Driver game, int seconds)
    {
        string heard = "";
        // The reading comes before the wait, so the first character is what plays now, and the
        // call moves the game on by the full number of seconds.
        for (int i = 0; i < seconds; i++, game.Wait(1))
            heard += Heard(game);
        return heard;
    }

    /// <summary>
    /// SingleOrDefault throws when two sources play at once, so each reading also checks that the
    /// previous track has stopped.
    /// </summary>
    private static string Heard(Driver game) =>
        game.FindAll<AudioSource>().SingleOrDefault(source => source.IsPlaying)?.Clip!.Name ?? "-";
}

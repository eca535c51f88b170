/*
 * Splits audio into what a run installs, volume and the stored switch, and what a menu or level
 * installs: sounds, a listener and music. Menu and level meet in Install and differ only in the
 * track.
 */
using Tamrik.Audio;
using Tamrik.Audio.Musics;
using Tamrik.Audio.Sounds;

namespace BRASK.Content;

/// <summary>Adds sound and music to a scene. Call it before adding installers whose objects play sounds.</summary>
public static class AudioWiring
{
    public static void InstallForRun(SceneObject holder)
    {
        holder.Add(new VolumeInstaller());
        holder.Add(new StoredAudioSwitch());
    }

    public static void InstallForMenu(SceneObject holder) => Install(holder, AudioCatalogue.MenuTrack);

    /// <summary>
    /// WorldTracks has three entries, so an index outside 0 to 2 throws.
    /// </summary>
    public static void InstallForLevel(SceneObject holder, int worldIndex) =>
        Install(holder, AudioCatalogue.WorldTracks[worldIndex]);

    private static void Install(SceneObject holder, MusicEntity track)
    {
        // The template carries only the track's MusicEnum; the clip comes with
        // AudioCatalogue.Music.
        var theme = new Template<SceneMainTheme>(
            "MainTheme", player => player.Add(new SceneMainTheme { MusicEnum = track.MusicEnum }));

        holder.Add(new SoundInstaller { Collection = AudioCatalogue.Sounds });
        holder.Add(new MonoSoundListener());
        holder.Add(new MusicInstaller { Collection = AudioCatalogue.Music, MusicHandlers = [theme] });
    }
}

using Tamrik.Helpers;

namespace Tamrik.Audio.Musics;

/// <summary>Plays a list of tracks, in order or at random.</summary>
public sealed class QueueMusicHandler : MonoMusicHandler
{
    private MusicEnum _currentMusic;

    // As last set, so it may lie outside the queue.
    private int _currentIndex;
    private bool _isSwitch;

    public required IList<MusicEnum> MusicQueue { get; init; }

    /// <summary>Whether another track follows when one ends.</summary>
    public bool AutoNext { get; init; }

    public bool Randomize { get; init; }

    public override void Init()
    {
        if (MusicQueue.Count == 0)
            return;

        PlayClip(0);

        // The scene's routine rather than ours: the queue goes on while this object is inactive.
        if (AutoNext)
            Owner.Scene.StartRoutine(PlayOn());
    }

    public void PlayNext() => SwitchTo(_currentIndex + 1);

    public void PlayPrevious() => SwitchTo(_currentIndex - 1);

    public void PlayClip(int index)
    {
        if (_currentMusic != MusicEnum.NONE)
            Stop(_currentMusic);

        _currentIndex = index;
        _currentMusic = ListExtensions.GetElementBy(MusicQueue, index);
        Play(_currentMusic);
        _isSwitch = false;
    }

    private void SwitchTo(int index)
    {
        _isSwitch = true;
        PlayClip(index);
    }

    private IEnumerator<Wait> PlayOn()
    {
        while (!IsDestroyed)
        {
            yield return Wait.Until(() => !IsPlaying(_currentMusic));
            if (!IsDestroyed && !_isSwitch)
                PlayClip(Randomize ? DrawIndex() : _currentIndex + 1);
        }
    }

    private int DrawIndex()
    {
        int drawn = Rng.Range(0, MusicQueue.Count);
        int index = drawn == _currentIndex ? drawn + 1 : drawn;
        Log.Info($"{index}, {drawn}");
        return index;
    }
}

using System.Threading;
using BRASK.Cards;
using BRASK.Content;
using BRASK.Loop;
using BRASK.Windows;
using Tamrik.Viewports;
using Valdrin.Viewports;

namespace BRASK.Desktop;

/// <summary>
/// Plays the player's next fight once, out of sight and as fast as it goes, on a copy of the player's files, so that
/// the code of the fight, of the popup that ends it and of the menu that it leads back to is compiled before the
/// player gets there. It has a runtime of its own, on a thread of its own, so the player's game is the same with it
/// or without it; nothing it does reaches the window, the sound or the disk.
/// </summary>
public sealed class Rehearsal : IHost
{
    private const float Step = 1f / 60;

    // Of the game's time: enough for the stages of a level, if the next popup is that far.
    private const float LongestSeconds = 180;

    // Gives what was clicked the time to answer, and the popup the time to open.
    private const float PauseSeconds = 0.6f;

    // The loading screen's, and the menu's first moments.
    private const float SettlingSeconds = 1.5f;

    private readonly Scratch _storage;
    private double _lastAction;
    private double? _popupSince;
    private double? _backSince;
    private float _handScale;

    private Rehearsal(Scratch storage) => _storage = storage;

    public double RealTime { get; private set; }
    public DateTimeOffset Date => DateTimeOffset.Now;
    public Storage Storage => _storage;
    public IAudioOutput? Audio => null;

    /// <summary>
    /// Whether the popup that ends a fight has opened and led back to the menu. Without one, it gives up after a while.
    /// </summary>
    public bool IsOver { get; private set; }

    /// <summary>Starts on a copy of the player's files.</summary>
    public static void Begin(Storage player) =>
        new Thread(() => PlayAside(player)) { IsBackground = true, Name = "Rehearsal" }.Start();

    /// <summary>Plays on what the player's files hold until <see cref="IsOver"/>; it changes none of them.</summary>
    public static Rehearsal Play(Storage player)
    {
        var rehearsal = new Rehearsal(Scratch.CopyOf(player));
        rehearsal.Play();
        return rehearsal;
    }

    // Whatever goes wrong here, the player only waits a moment longer for what comes first.
    private static void PlayAside(Storage player)
    {
        try
        {
            Play(player);
        }
        catch (Exception exception)
        {
            DesktopHost.Report(LogLevel.Warning, $"The fight could not be prepared: {exception.Message}");
        }

        // The collector would keep the rehearsal's room for later, and the peak would grow by it. Collecting it now
        // stops the game for some milliseconds, while the first scene is still.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void Play()
    {
        using var runtime = new Runtime(this, seed: 1, GameContent.Definition);
        runtime.Start();
        while (!IsOver && RealTime < LongestSeconds)
        {
            if (RealTime - _lastAction > PauseSeconds)
                Act(runtime);
            Frame(runtime);
            runtime.Draw();
        }
    }

    private void Frame(Runtime runtime)
    {
        RealTime += Step;
        runtime.Frame(Step);
    }

    /// <summary>Towards the next popup and through it: does what a tutorial asks, starts, takes a card, fights.</summary>
    private void Act(Runtime runtime)
    {
        Scene scene = runtime.Scenes.Current;
        if (Find<EndMatchWindow>(scene) is { } popup)
        {
            _popupSince ??= RealTime;
            if (RealTime - _popupSince > PauseSeconds)
                Click(runtime, popup.ContinueButton);
        }
        else if (_popupSince is not null)
        {
            if (scene.Name == SceneNames.MainMenu)
                _backSince ??= RealTime;
            IsOver = RealTime - _backSince > SettlingSeconds;
        }
        else if (HandIn(scene) is { } hand)
            FollowHand(runtime, hand.Transform);
        else if (scene.Name == SceneNames.MainMenu && Find<MainMenuWindow>(scene) is { } menu)
            Click(runtime, menu.StartButton);
        else if (scene.Container.TryResolve(out GameStateMachine? loop))
        {
            if (loop.Current is SelectCardState && Find<CardView>(scene) is { } card)
                Click(runtime, card.Button);
            else if (loop.Current is ReplaceEnemyState && Find<InGameWindow>(scene) is { } window)
                Click(runtime, window.FightButton);
        }
    }

    private static Image? HandIn(Scene scene) => scene.Root.FindAll<Image>().FirstOrDefault(image =>
        image is { IsActiveAndEnabled: true, Sprite.Name: TutorialWindows.HandArt }
        && image.Owner.FindUpwards<Window>() is { IsShowed: true });

    /// <summary>
    /// Presses where the hand starts to push, and lets go where it then goes: on the same place for a button, on
    /// where to put it for something to drag.
    /// </summary>
    private void FollowHand(Runtime runtime, Transform hand)
    {
        const int Moves = 4;
        (float last, _handScale) = (_handScale, hand.WorldScale.X);
        if (_handScale >= last)
            return;

        Vector2 from = hand.Position.XY();
        runtime.Pointer.ReportPress(from);
        for (int i = 0; i < Moves; i++)
            Frame(runtime);
        Vector2 to = hand.Position.XY();
        for (int i = 1; i <= Moves; i++)
        {
            runtime.Pointer.ReportMove(Vector2.Lerp(from, to, (float)i / Moves));
            Frame(runtime);
        }

        runtime.Pointer.ReportRelease(to);
        _lastAction = RealTime;
    }

    private static T? Find<T>(Scene scene) where T : Component =>
        scene.Root.FindAll<T>().FirstOrDefault(each => each.Owner.IsActiveInHierarchy);

    /// <summary>Through the pointer, as a player would, so that the input's way is compiled too.</summary>
    private void Click(Runtime runtime, ButtonBehaviour button)
    {
        if (!button.Button.AcceptsClicks)
            return;

        Vector2 point = button.Owner.Rect.ScreenBox.Center;
        runtime.Pointer.ReportPress(point);
        Frame(runtime);
        runtime.Pointer.ReportRelease(point);
        _lastAction = RealTime;
    }

    /// <summary>Files in memory, which go when the rehearsal is over.</summary>
    private sealed class Scratch(string folder) : Storage(folder)
    {
        private readonly Dictionary<string, byte[]> _files = [];

        public static Scratch CopyOf(Storage player)
        {
            var copy = new Scratch(player.Folder);
            if (!Directory.Exists(player.Folder))
                return copy;
            foreach (string path in Directory.EnumerateFiles(player.Folder).Where(path => !Storage.IsDraft(path)))
            {
                try
                {
                    copy._files[Path.GetFileName(path)] = ReadAlongside(path);
                }
                catch (Exception exception) when (StorageFailure.Is(exception))
                {
                    // Replaced meanwhile, or held by the game or another program: the rehearsal does without it.
                }
            }

            return copy;
        }

        // Lets the game replace or remove the file while it is being read, on systems that would otherwise refuse.
        private static byte[] ReadAlongside(string path)
        {
            using var stream = new FileStream(
                path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }

        public override bool Exists(string name) => _files.ContainsKey(name);

        public override byte[] Read(string name) =>
            _files.TryGetValue(name, out byte[]? bytes) ? bytes : throw new FileNotFoundException(null, name);

        public override void Write(string name, ReadOnlySpan<byte> bytes) => _files[name] = bytes.ToArray();

        public override void Rename(string name, string newName)
        {
            if (_files.ContainsKey(newName) || !_files.Remove(name, out byte[]? bytes))
                throw new IOException($"{name} can't become {newName}.");
            _files[newName] = bytes;
        }
    }
}

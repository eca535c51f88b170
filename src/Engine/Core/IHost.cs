namespace Engine;

/// <summary>What a runtime needs from the program around it: the desktop window or the headless driver.</summary>
public interface IHost
{
    /// <summary>Seconds on a clock that neither the time scale nor a long frame affects.</summary>
    double RealTime { get; }

    /// <summary>The local date and time.</summary>
    DateTimeOffset Date { get; }

    Storage Storage { get; }

    /// <summary>Null when there is nothing to play sound on.</summary>
    IAudioOutput? Audio { get; }
}

/// <summary>A whole game: the objects that live for the run, and the scenes that it can open by name.</summary>
public sealed record GameDefinition(Action<Scene> BuildRun, IReadOnlyDictionary<string, Action<Scene>> Scenes);

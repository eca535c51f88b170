/*
 * Listens to the trigger only while enabled, and answers each event by playing its one sound
 * through the base class, which uses the object's position only if IsLocalSpace is set.
 */
namespace Tamrik.Audio.Sounds;

public interface ITriggerEventHandler
{
    event Action? OnTriggerInvokeEvent;
}

/// <summary>Plays a sound whenever a trigger on the same object goes off.</summary>
public sealed class ComponentSoundTrigger : ComponentSoundHandler
{
    private ITriggerEventHandler? _triggerEventHandler;

    public required SoundEnum SoundEnum { get; init; }

    protected override void OnValidate() => FindTrigger();

    protected override void OnEnable()
    {
        FindTrigger();
        _triggerEventHandler?.OnTriggerInvokeEvent += OnTriggered;
    }

    protected override void OnDisable() => _triggerEventHandler?.OnTriggerInvokeEvent -= OnTriggered;

    /// <summary>
    /// Keeps the first trigger found and searches again only while there is none; without one,
    /// enabling and disabling subscribe nothing.
    /// </summary>
    private void FindTrigger() => _triggerEventHandler ??= Get<ITriggerEventHandler>();

    private void OnTriggered() => Play(Transform.Position, SoundEnum);
}

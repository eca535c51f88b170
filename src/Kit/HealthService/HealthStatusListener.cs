using Tamrik.MonoObjects;

namespace Tamrik.HealthService;

/// <summary>Turns a death into an event that carries the unit. A template wires <see cref="OnDie"/> to it.</summary>
public sealed class HealthStatusListener : Component
{
    public event Action<MonoObject>? OnDieEvent;

    public required MonoObject Mono { get; init; }

    public void OnDie() => OnDieEvent?.Invoke(Mono);
}

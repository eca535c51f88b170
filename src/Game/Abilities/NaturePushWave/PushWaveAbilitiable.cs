using Tamrik.Abilities;

namespace BRASK.Abilities;

/// <summary>Applies the abilities that act on whatever a wave has pushed.</summary>
public sealed class PushWaveAbilitiable : MonoAbilitiable
{
    public required MonoPushWave PushWave { get; init; }

    protected override void OnWake() => PushWave.OnWavePushingEvent += OnPushing;

    private void OnPushing(Collider2D[] colliders)
    {
        var context = new AbilityContext();
        context.Set(ColliderCollectionContextKey.Instance, new OrderedSet<Collider2D>(colliders));
        Activate<IOnPushWaveHandler>(context);
    }
}

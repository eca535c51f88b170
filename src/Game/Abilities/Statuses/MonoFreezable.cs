namespace BRASK.Abilities;

/// <summary>Holds a unit back by a percent for a while. Its providers decide what is held back.</summary>
public class MonoFreezable : Component, IFreezable
{
    private Routine? _freezeRoutine;
    private float _freezePercent;

    public required ParticleEmitter FreezeEffect { get; init; }
    public required IReadOnlyList<FreezePercentProvider> PercentProviders { get; init; }

    /// <summary>Stays true through the death of an affected unit, for those who follow deaths.</summary>
    public bool IsAffected => _freezePercent > 0;

    /// <summary>Any other percent replaces the one in force, a weaker one too; the same doesn't prolong it.</summary>
    public void Freeze(float duration, float percent)
    {
        percent = Maths.Clamp01(percent);
        if (Maths.Approximately(percent, _freezePercent) || !Owner.IsActiveInHierarchy)
            return;

        _freezeRoutine?.Stop();
        _freezeRoutine = StartRoutine(Hold(duration, percent));
    }

    public void ToDefault()
    {
        _freezeRoutine?.Stop();
        _freezeRoutine = null;
        FreezeEffect.Stop(clear: true);
        SetPercent(0);
    }

    public void OnDie() => FreezeEffect.Stop(clear: true);

    private IEnumerator<Wait> Hold(float duration, float percent)
    {
        SetPercent(percent);
        if (!FreezeEffect.IsPlaying)
            FreezeEffect.Play();
        yield return Wait.Seconds(duration);
        ToDefault();
    }

    private void SetPercent(float percent)
    {
        _freezePercent = percent;
        foreach (FreezePercentProvider provider in PercentProviders)
            provider.Provide(this, percent);
    }
}

public sealed class MonoSluggishness : MonoFreezable;

public sealed class MonoWeakening : MonoFreezable;

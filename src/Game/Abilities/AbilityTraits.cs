namespace BRASK.Abilities;

/// <summary>Scales an ability's damage by the hero's damage upgrade.</summary>
public interface IDamageMultiplicator
{
    float Multiply(float damage);
}

public interface IMultiplicable
{
    void SetMultiplicator(IDamageMultiplicator multiplicator);
}

/// <summary>An ability that leaves something in the fight.</summary>
public interface IProducible
{
    /// <summary>The fight is over: takes back everything that could still act.</summary>
    void Release();
}

/// <summary>An ability whose result is saved with the run, so that it must not act again on a resume.</summary>
public interface IOneTimeAbility;

/// <summary>Applied when one of the hero's projectiles hits.</summary>
public interface IOnProjectileHitHandler;

/// <summary>Applied when a meteor lands.</summary>
public interface IOnMeteorHitHandler;

/// <summary>Applied when a wave has pushed.</summary>
public interface IOnPushWaveHandler;

/// <summary>Applied when the hero's health has run out, before the hero dies.</summary>
public interface IBeforeDieHandler;

namespace Tamrik.Helpers;

/// <summary>Anything with a place in the scene.</summary>
public interface ITransformable
{
    Transform transform { get; }
}

/// <summary>A pooled object that switches itself off and tells its pool.</summary>
public interface IDisableable
{
    SceneObject Owner { get; }

    event Action<IDisableable>? OnDisableEvent;

    void Disable();
}

/// <summary>The counterpart of <see cref="IDisableable"/>.</summary>
public interface IEnableable
{
    SceneObject Owner { get; }

    event Action<IEnableable>? OnEnableEvent;

    void Enable();
}

public interface IGizmosDrawable
{
    void OnDrawGismos();
}

public interface IUpdatable
{
    void Update();
}

public interface ILateUpdatable
{
    void LateUpdate();
}

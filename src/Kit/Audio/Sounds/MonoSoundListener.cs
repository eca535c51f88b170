using Tamrik.Helpers;

namespace Tamrik.Audio.Sounds;

public interface ISoundListener : ITransformable;

/// <summary>Local sounds are only played in a scene that holds one of these.</summary>
public sealed class MonoSoundListener : Component, ISoundListener
{
    public Transform transform => Transform;

    [Inject]
    public void Construct(ISoundSource source) => source.SetListener(this);
}

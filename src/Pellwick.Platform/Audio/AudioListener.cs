namespace Pellwick.Platform;

/// <summary>Hears the world's sources; lives on the main camera. With none, every sound plays without falloff or balance.
/// When several are live, the first to become live hears.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnBecameLive() => AudioSystem.For(World).AddListener(this);

    protected internal override void OnStoppedBeingLive() => World.GetSystem<AudioSystem>()?.RemoveListener(this);
}

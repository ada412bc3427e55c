using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Keeps the menu's sounds at the player's volumes: the overall level on the mixer, the music and the
/// effects on their sources, each relative to the volume the scene gave it.</summary>
public sealed class MenuVolumes : GameBehaviour
{
    public List<AudioSource> Music = [];
    public List<AudioSource> Effects = [];

    [NotCopied] private Dictionary<AudioSource, float>? authored;

    protected override void Start() => Apply(SessionPlayerSettings.For(World));

    public void Apply(IPlayerSettings settings)
    {
        authored ??= new Dictionary<AudioSource, float>();
        AudioMixer.For(World).MasterVolume = settings.MasterVolume;
        Set(Music, settings.MusicVolume);
        Set(Effects, settings.EffectsVolume);
    }

    private void Set(List<AudioSource> sources, float level)
    {
        foreach (var source in sources)
        {
            if (source == null || source.IsDestroyed) continue;
            if (!authored!.TryGetValue(source, out float full)) authored[source] = full = source.Volume;
            source.Volume = full * level;
        }
    }
}

using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The objects behind <see cref="AudioSource.PlayClipAtPoint"/>: a finished one is switched off and kept for
/// the next sound, so random sounds in play make no garbage and no object churn.</summary>
internal sealed class OneShotSourcePool
{
    public const string ObjectName = "One shot audio";

    private readonly Stack<AudioSource> idle = new();
    private readonly List<AudioSource> switchedOff = new();

    public int IdleCount => idle.Count;

    /// <summary>An idle source made ready at a position (fresh settings, active), or a new one.</summary>
    public AudioSource Take(AudioClip clip, Vector3 position, float volume)
    {
        while (idle.TryPop(out var reused))
        {
            if (reused.IsDestroyed || reused.GameObject.IsDestroyed) continue; // gone with a scene or destroyed by hand
            reused.Transform.Position = position;
            Configure(reused, clip, volume);
            reused.GameObject.SetActive(true);
            return reused;
        }
        return Create(clip, position, volume);
    }

    // Apart from Take: a lambda capturing Take's parameters would make its closure on every call, reused source or not.
    private static AudioSource Create(AudioClip clip, Vector3 position, float volume)
    {
        var go = new GameObject(ObjectName) { HideAndDontSave = true };
        go.Transform.Position = position;
        return go.AddComponent<AudioSource>(s => Configure(s, clip, volume));
    }

    /// <summary>Switches a finished source off and keeps it.</summary>
    public void Return(AudioSource source)
    {
        if (source.IsDestroyed || source.GameObject.IsDestroyed || !source.ReturnToPoolWhenDone) return;
        source.ReturnToPoolWhenDone = false; // taken again only through Take, which arms it
        source.Stop();
        source.GameObject.SetActive(false);
        idle.Push(source);
    }

    /// <summary>A source switched off while its sound played (a screen that silences the scene): it is kept again at
    /// the next frame step, not lost to the pool for good.</summary>
    public void ReturnWhenSwitchedOff(AudioSource source)
    {
        if (source.ReturnToPoolWhenDone && !switchedOff.Contains(source)) switchedOff.Add(source);
    }

    /// <summary>Keeps the sources switched off since the last frame step.</summary>
    public void TakeBackSwitchedOff()
    {
        if (switchedOff.Count == 0) return;
        foreach (var source in switchedOff) Return(source);
        switchedOff.Clear();
    }

    private static void Configure(AudioSource s, AudioClip clip, float volume)
    {
        // a caller may have changed the last sound's source; each sound starts from the same settings
        s.Clip = clip;
        s.Volume = volume;
        s.SpatialBlend = 1f;
        s.Pitch = 1f;
        s.Loop = false;
        s.Mute = false;
        s.MinDistance = 1f;
        s.MaxDistance = 500f;
        s.RolloffMode = AudioRolloffMode.Logarithmic;
        s.PlayOnAwake = false;
        s.Enabled = true;
        s.ReturnToPoolWhenDone = true;
    }
}

using System.Collections;

namespace Pellwick.Game;

/// <summary>A ducked voice line: the clip goes to the scene's lip-sync player on the neighbour and the three ambience
/// sources drop to 0.3 until the clip's length has passed (scaled time, so slow motion stretches it), then go back to 1.</summary>
internal static class NeighbourVoice
{
    public const float DuckedVolume = 0.3f;
    public const float FullVolume = 1f;

    /// <summary>Hands the clip to the lip-sync player and plays it; false when there is no clip or no player.</summary>
    public static bool Speak(AudioClip? clip)
    {
        if (clip == null) return false;
        var lipSync = World.Current.FindObjectOfType<LipSyncPlayer>();
        if (lipSync == null)
        {
            Log.Warning($"no lip-sync player in the scene; voice line '{clip.Name}' is not spoken");
            return false;
        }
        lipSync.SetClip(clip);
        lipSync.Play();
        return true;
    }

    /// <summary>Sets the interior, exterior and level-cinematic ambience to <paramref name="volume"/>.</summary>
    public static void SetAmbience(EnvironmentSoundChange? ambience, float volume)
    {
        if (ambience == null || ambience.IsDestroyed) return;
        if (ambience.interiorSound != null) ambience.interiorSound.Volume = volume;
        if (ambience.exteriorSound != null) ambience.exteriorSound.Volume = volume;
        var cinematic = ambience.levelCinematicSound?.GetComponent<AudioSource>();
        if (cinematic != null) cinematic.Volume = volume;
    }

    /// <summary>Speaks the clip with the ambience lowered, restoring it when the clip's length has passed.</summary>
    public static IEnumerator SpeakDucked(AudioClip? clip, EnvironmentSoundChange? ambience)
    {
        if (clip == null) yield break;
        Speak(clip);
        SetAmbience(ambience, DuckedVolume);
        yield return new WaitForSeconds(clip.Length);
        SetAmbience(ambience, FullVolume);
    }
}

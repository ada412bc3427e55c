using System.Collections;

namespace Pellwick.Game;

/// <summary>Heartbeat whose volume and pitch rise as the neighbour comes closer.</summary>
public class HeartBeatEffect : GameBehaviour
{
    public GameObject Neighbour = null!;

    /// <summary>Not used.</summary>
    public AudioSource? normalHeartBeat;

    /// <summary>The heartbeat, expected to be playing and looping.</summary>
    public AudioSource fastHeartBeat = null!;

    /// <summary>When set the effect stops for good.</summary>
    public bool isDeactive;

    /// <summary>Not used.</summary>
    public float distanceForNormalHeartBeat;

    /// <summary>Range in which the heartbeat grows; must be positive.</summary>
    public float distanceForFastHeartBeat;

    /// <summary>Last measured distance to the neighbour.</summary>
    public float distance;

    /// <summary>Seconds between two readings of the distance.</summary>
    public const float Interval = 0.5f;

    /// <summary>Beyond this (inside the fast range) the heartbeat stays faint.</summary>
    public const float FaintBeyond = 15f;

    /// <summary>Nearer than this the heartbeat also rises in pitch, up to 1.5 at 0.</summary>
    public const float PitchRisesWithin = 10f;

    public const float FaintVolume = 0.1f;
    public const float OutOfRangeVolume = 0.05f;

    [NotCopied] private bool warnedRange;

    protected override void Start() => StartCoroutine(ManagerHeartBeat());

    /// <summary>Sets volume and pitch from the neighbour's distance every 0.5 s, until <see cref="isDeactive"/> is seen set.</summary>
    public IEnumerator ManagerHeartBeat()
    {
        var wait = new WaitForSeconds(Interval);
        while (!isDeactive)
        {
            if (Neighbour != null && !Neighbour.IsDestroyed && fastHeartBeat != null)
            {
                distance = Vector3.Distance(Neighbour.Transform.Position, Transform.Position);
                var (volume, pitch) = Level(distance);
                fastHeartBeat.Volume = volume;
                fastHeartBeat.Pitch = pitch;
            }
            yield return wait;
        }
    }

    /// <summary>Volume and pitch of the heartbeat at <paramref name="neighbourDistance"/>. The pitch is 1 wherever the
    /// formula does not raise it, so it never keeps the value of an earlier, nearer reading.</summary>
    public (float Volume, float Pitch) Level(float neighbourDistance)
    {
        float range = distanceForFastHeartBeat;
        if (!(range > 0f))
        {
            // No range to grow in: the heartbeat stays in the background instead of dividing by nothing.
            if (!warnedRange) Log.Warning($"heartbeat on '{GameObject.Name}' has no positive fast range ({range}); it stays faint");
            warnedRange = true;
            return (OutOfRangeVolume, 1f);
        }
        if (neighbourDistance > range) return (OutOfRangeVolume, 1f);
        if (neighbourDistance > FaintBeyond) return (FaintVolume, 1f);
        float volume = (range - neighbourDistance) / range;
        float pitch = neighbourDistance < PitchRisesWithin ? (PitchRisesWithin - neighbourDistance) / 20f + 1f : 1f;
        return (volume, pitch);
    }
}

using System.Collections;

namespace Pellwick.Game;

/// <summary>Redirect station: claims the neighbour, sends him to the prank and plays his reaction there.</summary>
public class RedirectToMe : GameBehaviour
{
    /// <summary>Arrival wins the mission.</summary>
    public bool shouldLevelComplete;

    /// <summary>On activation the neighbour is first placed at <see cref="enemyPositionAndRotationOnStart"/>.</summary>
    public bool changeEnemyPosition;

    /// <summary>Seconds before the win screen.</summary>
    public float levelCompleteDelay;

    /// <summary>Agent speed on the way to the station.</summary>
    public float navAgentSpeedToReach;

    /// <summary>Agent speed set on arrival.</summary>
    public float navAgentSpeedOnReach;

    /// <summary>Not read.</summary>
    public float animationSpeedToReach;

    /// <summary>Not read.</summary>
    public float animationSpeedOnReach;

    /// <summary>Seconds after arrival before <see cref="target"/> is activated.</summary>
    public float targetEnableDelay;

    /// <summary>Seconds after arrival before <see cref="ObjectToHide"/> is deactivated.</summary>
    public float objectHideDelay;

    /// <summary>State on the way to the station.</summary>
    public Enemy_States animationToReach = Enemy_States.Walk;

    /// <summary>The reaction played on arrival.</summary>
    public Enemy_States animationOnReach = Enemy_States.IDLE;

    public Transform? enemyPositionAndRotationOnStart;

    public Transform? enemyPositionAndRotationOnReach;

    public GameObject? ObjectToHide;

    /// <summary>Activated after arrival; it may carry the next station of a chain.</summary>
    public GameObject? target;

    /// <summary>End-of-mission camera activated on arrival.</summary>
    public GameObject? endCinematicCamera;

    /// <summary>Voice lines played on arrival through the lip-sync player.</summary>
    public List<AudioSource> soundsToPlay = [];

    /// <summary>Delay of each voice line, matched by position in <see cref="soundsToPlay"/>.</summary>
    public List<float> soundsToPlayDelay = [];

    /// <summary>The owl-ghost mission: activation also blinds the sight check and starts the end camera.</summary>
    public bool owlGhostLevel;

    /// <summary>Arrival re-frames the secondary camera.</summary>
    public bool changeSecondaryCamTransform;

    public Vector3 secondaryCamPos = new(0f, 0.07f, 0f);

    /// <summary>Local euler angles in degrees.</summary>
    public Vector3 secondaryCamRot = Vector3.Zero;

    public float secondaryCamFOV = 43.5f;

    /// <summary>The scene's neighbour controller, found on activation.</summary>
    public NeighbourController? neighbourController;

    /// <summary>On activation the neighbour's model is turned back to local rotation zero.</summary>
    public bool isAllowLookAt = true;

    /// <summary>Tweens the routine's secondary camera to the given local framing over 1 s.</summary>
    public void UpdateSecondaryCamRot(Vector3 pos, Vector3 rot, float FOV) => throw new NotImplementedException();

    /// <summary>Field-of-view tween callback; any failure of its lookup is ignored.</summary>
    public void updateFromValue(float newValue) => throw new NotImplementedException();

    /// <summary>Scheduled by name: activates <see cref="target"/> if set.</summary>
    public void EnableTarget() => throw new NotImplementedException();

    /// <summary>Scheduled by name: deactivates <see cref="ObjectToHide"/> if set.</summary>
    public void DisableOldObject() => throw new NotImplementedException();

    /// <summary>Ducked voice line through the lip-sync player after a delay.</summary>
    public IEnumerator playSound(AudioSource audio, float delayBeforeStart) => throw new NotImplementedException();
}

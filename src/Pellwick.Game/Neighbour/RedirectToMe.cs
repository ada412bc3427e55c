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

    /// <summary>Field of view of the framing while he walks to the reaction.</summary>
    public const float WalkingFOV = 43.5f;

    /// <summary>Position of the framing while he walks to the reaction.</summary>
    public static readonly Vector3 WalkingCamPosition = new(0f, 0.07f, 0f);

    [NotCopied] private bool warnedMissingDelay;

    /// <summary>Activation claims the neighbour: he leaves his routine and walks here.</summary>
    protected override void OnEnable()
    {
        UpdateSecondaryCamRot(WalkingCamPosition, Vector3.Zero, WalkingFOV);
        Constant.redirectLocation = GameObject;
        neighbourController = World.FindObjectOfType<NeighbourController>();
        var agent = neighbourController?.NavAgent;
        var route = neighbourController?.wayPointMovement ?? Route();

        if (changeEnemyPosition && enemyPositionAndRotationOnStart != null && neighbourController != null)
        {
            if (agent != null) agent.Enabled = false;
            var neighbour = neighbourController.Transform;
            neighbour.Position = enemyPositionAndRotationOnStart.Position;
            neighbour.EulerAngles = enemyPositionAndRotationOnStart.EulerAngles;
            if (agent != null) agent.Enabled = true;
        }
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(Transform.Position);

        if (route != null)
        {
            route.StopAllCoroutines();
            route.isDeactive = true;
            if (isAllowLookAt) route.lookAtTarget(Vector3.Zero, 0.1f, true);
        }
        if (agent != null) agent.Speed = navAgentSpeedToReach;
        neighbourController?.enemyAnimationController?.ChangeAnimationState(animationToReach);

        if (owlGhostLevel)
        {
            World.FindObjectOfType<AlertComponent>()?.StopLookingForTarget();
            StartEndCamera();
        }

        var gun = World.FindObjectOfType<NeighborAnimationEvents>()?.GunR;
        if (gun != null && gun.ActiveInHierarchy) gun.SetActive(false);
    }

    /// <summary>Arrival: the neighbour's body entered the station's volume; the reaction plays, unless he is chasing.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.ENEMY)) return;
        neighbourController ??= World.FindObjectOfType<NeighbourController>();
        if (neighbourController != null && neighbourController.isAlert) return;

        var volume = GetComponent<Collider>();
        if (volume != null) volume.Enabled = false;
        var agent = neighbourController?.NavAgent;
        if (agent != null) agent.Speed = navAgentSpeedOnReach;
        neighbourController?.enemyAnimationController?.ChangeAnimationState(animationOnReach);
        if (enemyPositionAndRotationOnReach != null) other.Transform.Position = enemyPositionAndRotationOnReach.Position;
        Route()?.alerComp?.StopLookingForTarget();
        if (enemyPositionAndRotationOnReach != null) other.Transform.EulerAngles = enemyPositionAndRotationOnReach.EulerAngles;

        if (shouldLevelComplete)
        {
            var hud = SceneLookup.Hud();
            hud?.Invoke(nameof(HUD.ShowLevelWin), levelCompleteDelay);
            neighbourController?.secondaryCamera?.SetActive(false);
            hud?.HUDITems?.SetActive(false);
        }
        if (changeSecondaryCamTransform) UpdateSecondaryCamRot(secondaryCamPos, secondaryCamRot, secondaryCamFOV);
        StartEndCamera();

        for (int i = 0; i < soundsToPlay.Count; i++)
        {
            var line = soundsToPlay[i];
            if (line == null) continue;
            StartCoroutine(playSound(line, DelayOfLine(i)));
        }
        Invoke(nameof(EnableTarget), targetEnableDelay);
        Invoke(nameof(DisableOldObject), objectHideDelay);
    }

    /// <summary>Tweens the routine's secondary camera to the given local framing over 1 s.</summary>
    public void UpdateSecondaryCamRot(Vector3 pos, Vector3 rot, float FOV)
    {
        var route = Route();
        if (route == null) return;
        if (route.secondaryCam != null)
        {
            route.secondaryCam.Transform.TweenLocalMove(pos, WayPointMovement.CamTweenSeconds);
            route.secondaryCam.Transform.TweenLocalRotate(rot, WayPointMovement.CamTweenSeconds);
        }
        if (route.secondaryCamComponent != null)
            Tween.Float(this, route.secondaryCamComponent.FieldOfView, FOV, WayPointMovement.CamTweenSeconds, nameof(updateFromValue));
    }

    /// <summary>Field-of-view tween callback: the camera on the first child of the object tagged "SecondaryCam";
    /// any failure of its lookup is ignored.</summary>
    public void updateFromValue(float newValue)
    {
        var holder = GameObject.FindWithTag(Constant.TAG.SecondaryCam);
        if (holder == null || holder.Transform.ChildCount == 0) return;
        var camera = holder.Transform.GetChild(0).GameObject.GetComponent<Camera>();
        if (camera != null) camera.FieldOfView = newValue;
    }

    /// <summary>Scheduled by name: activates <see cref="target"/> if set.</summary>
    public void EnableTarget() => target?.SetActive(true);

    /// <summary>Scheduled by name: deactivates <see cref="ObjectToHide"/> if set.</summary>
    public void DisableOldObject() => ObjectToHide?.SetActive(false);

    /// <summary>Ducked voice line through the lip-sync player after a delay.</summary>
    public IEnumerator playSound(AudioSource audio, float delayBeforeStart)
    {
        yield return new WaitForSeconds(delayBeforeStart);
        if (audio == null || audio.Clip == null) yield break;
        yield return NeighbourVoice.SpeakDucked(audio.Clip, NeighbourLookup.Ambience());
    }

    // Every voice line needs a delay; a missing one is an authoring slip, so the line plays at once rather than failing the reaction.
    private float DelayOfLine(int index)
    {
        if (index < soundsToPlayDelay.Count) return soundsToPlayDelay[index];
        if (!warnedMissingDelay)
        {
            warnedMissingDelay = true;
            Log.Warning($"redirect '{GameObject.Name}' has {soundsToPlay.Count} voice lines but {soundsToPlayDelay.Count} delays; lines without a delay play at once");
        }
        return 0f;
    }

    private void StartEndCamera()
    {
        if (endCinematicCamera == null) return;
        endCinematicCamera.SetActive(true);
        var look = endCinematicCamera.GetComponent<LookToTarget>();
        var lookAt = neighbourController?.transformForEndCameraLook;
        if (look != null && lookAt != null) look.target = lookAt.Transform;
    }

    private static WayPointMovement? Route() => NeighbourLookup.Route();
}

namespace Pellwick.Game;

/// <summary>Rebuilds the mission in place, without reloading the scene.</summary>
public class ResetGameplayScene : GameBehaviour
{
    public GameObject waitBGTemp = null!;

    public GameObject soundObj = null!;

    public GameObject secondaryCam = null!;

    public CameraShake cameraShake = null!;

    public Camera mainCam = null!;

    public GameObject joystickCam = null!;

    /// <summary>The player's look control.</summary>
    public CameraFollowExample cameraFollowExample = null!;

    /// <summary>The player's movement control.</summary>
    public Controller3DExample controller3DExample = null!;

    /// <summary>Enabled again after the reset.</summary>
    public List<AudioSource> audioSourceToEnable = [];

    /// <summary>Look speeds, walking speed and camera pose a mission starts with.</summary>
    public const float LookPitchSpeed = 1f;
    public const float LookYawSpeed = 400f;
    public const float WalkSpeed = 3f;
    public const float FieldOfView = 60f;
    public static readonly Vector3 MainCameraLocalPosition = new(0f, 0.12f, 0f);

    /// <summary>Camera shake settings of a fresh mission.</summary>
    public const float ShakeAmount = 4f;
    public const float ShakeDuration = 0.13f;
    public const float ShakeSmoothing = 10f;

    /// <summary>Bloom of the next mission's cinematic.</summary>
    public const float BloomIntensity = 0.8f;

    /// <summary>The in-place reset: destroys the level copy, closes the result screens, lets every component that changed
    /// lasting state in play put it back (<see cref="IRebuiltInPlace"/>), then builds the mission again.</summary>
    public void ResetScene()
    {
        var spawner = LevelSpawner._instance is { IsDestroyed: false } s ? s : World.FindObjectOfType<LevelSpawner>();
        // Gone at once, so nothing of the old copy is found while the new one is built.
        var copy = spawner?.currentLevelObject;
        if (copy != null && !copy.IsDestroyed) DestroyImmediate(copy.GameObject);

        // The screens first: closing them gives back the sounds they took, and the owners below start from there.
        var hud = World.FindObjectOfType<HUD>(includeInactive: true);
        hud?.LevelWinScreen?.SetActive(false);
        hud?.LevelFailScreen?.SetActive(false);
        hud?.PauseScreen?.SetActive(false);
        foreach (var owner in World.FindObjectsOfType<IRebuiltInPlace>(includeInactive: true))
            if (owner is not EngineObject { IsDestroyed: true }) owner.ResetForRebuild();

        if (cameraFollowExample != null)
        {
            cameraFollowExample.VerticalRotationSpeed = LookPitchSpeed;
            cameraFollowExample.HorizontalRotationSpeed = LookYawSpeed;
        }
        if (controller3DExample != null) controller3DExample.movementSpeed = WalkSpeed;
        if (mainCam != null)
        {
            mainCam.Transform.LocalPosition = MainCameraLocalPosition;
            mainCam.FieldOfView = FieldOfView;
        }
        joystickCam?.SetActive(false);
        secondaryCam?.SetActive(false);
        soundObj?.SetActive(true);
        if (cameraShake != null)
        {
            cameraShake.shakeAmount = ShakeAmount;
            cameraShake.shakeDuration = ShakeDuration;
            cameraShake.smoothAmount = ShakeSmoothing;
        }

        // The new mission's physics steps, and so his arrivals, fall at the same moments as in a fresh load.
        World.RestartFixedStepPhase();
        if (spawner != null)
        {
            spawner.ChooseMission();
            spawner.CreateLevel();
        }
        else Log.Error("the scene reset found no level spawner; the mission cannot be rebuilt");

        if (hud != null) ResetHud(hud);
        foreach (var source in audioSourceToEnable)
            if (source != null) source.Enabled = true;
        ResetPlayer();
        var playerCam = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM);
        if (playerCam != null) playerCam.Transform.LocalRotation = Quaternion.Identity;
        if (spawner?.Neighbor != null) ResetNeighbour(spawner.Neighbor);
        waitBGTemp?.SetActive(false);
    }

    private static void ResetHud(HUD hud)
    {
        hud.WaitingBG?.SetActive(true);
        hud.isLevelWon = false;
        if (hud.hitOverlay != null && hud.hitOverlay.Transform.ChildCount > 0)
        {
            var hitSound = hud.hitOverlay.Transform.GetChild(0).GetComponent<AudioSource>();
            if (hitSound != null) hitSound.Enabled = true;
        }
        hud.RunStartStep();
    }

    private static void ResetPlayer()
    {
        var player = SceneLookup.Player();
        if (player == null) return;
        // The win or loss took the body away; the new one keeps the player upright.
        if (player.GetComponent<Rigidbody>() == null) player.AddComponent<Rigidbody>(b => b.FreezeRotation = true);
        var character = player.GetComponent<CharacterController>();
        if (character != null) character.Enabled = true;
        var movement = player.GetComponent<Controller3DExample>();
        if (movement == null) return;
        var camera = movement.mainCamera;
        var look = camera?.GetComponent<CameraFollowExample>();
        if (look != null) look.Enabled = true;
        movement.Enabled = true;
        movement.Reset();
        var bloom = camera?.GetComponent<Bloom>();
        if (bloom != null)
        {
            bloom.Enabled = true;
            bloom.Intensity = BloomIntensity;
        }
    }

    // His route, sight, chase, props and sounds are put back by their own components (IRebuiltInPlace); what is
    // left is the pose he starts the mission in.
    private static void ResetNeighbour(GameObject neighbour) =>
        neighbour.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Reset);
}

using System.Collections;

namespace Pellwick.Game;

/// <summary>The neighbour's sight check, repeated while he watches for the player.</summary>
public class AlertComponent : GameBehaviour
{
    /// <summary>Set when the component starts; not otherwise read.</summary>
    public string Target_Tag = "Player";

    /// <summary>The object tagged "Player", handed to the controller on detection.</summary>
    public GameObject target = null!;

    /// <summary>Aim point of the sight ray.</summary>
    public GameObject RaycastPoint = null!;

    /// <summary>Origin of the sight ray.</summary>
    public GameObject TargetRaycast = null!;

    public NeighbourController NController = null!;

    /// <summary>Sight range, measured between the two ray points.</summary>
    public float distance = 7f;

    /// <summary>Seconds between two sight checks.</summary>
    public float interval = 0.2f;

    /// <summary>The player has been seen.</summary>
    public bool foundPlayer;

    /// <summary>The player is hidden; sight loops end while it is set.</summary>
    public static bool hidePlayer;

    /// <summary>Found at start; not otherwise used.</summary>
    public SoundManager? soundManager;

    /// <summary>The neighbour's footsteps.</summary>
    public AudioSource footSteps = null!;

    /// <summary>Not played by any operation.</summary>
    public AudioSource? chaseSound;

    /// <summary>Played at the moment of detection.</summary>
    public AudioSource detectionSound = null!;

    /// <summary>Not played by any operation.</summary>
    public AudioClip? enemyDetection;

    /// <summary>Not played by any operation.</summary>
    public AudioClip? enemyChase;

    private static BasicCallBack? onDetection;

    /// <summary>Raised at the moment of detection.</summary>
    public static event BasicCallBack? OnDetection
    {
        add => onDetection += value;
        remove => onDetection -= value;
    }

    /// <summary>The sight loop.</summary>
    public IEnumerator LookForTarget() => throw new NotImplementedException();

    /// <summary>Starts one more sight loop; running loops carry on.</summary>
    public void StartLookingForTarget() => throw new NotImplementedException();

    /// <summary>Stops every routine of this component, so all sight loops.</summary>
    public void StopLookingForTarget() => throw new NotImplementedException();

    /// <summary>Disables the own sphere collider and hands <paramref name="target"/> to the controller's chase.</summary>
    public void Alert(GameObject target) => throw new NotImplementedException();

    /// <summary>Plays the footsteps; called by the neighbour's animation events.</summary>
    public void playFootStepSound() => throw new NotImplementedException();
}

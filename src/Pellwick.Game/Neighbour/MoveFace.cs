namespace Pellwick.Game;

/// <summary>Look-at flag on the neighbour's model, set from the detection until the chase ends; the chase itself turns the head.</summary>
public class MoveFace : GameBehaviour
{
    /// <summary>Transform of the object tagged "PlayerCam", found at start.</summary>
    [SetInPlay] public Transform target = null!;

    public Vector3 offset;

    /// <summary>The model's animation controller, found at start.</summary>
    [SetInPlay] public Animator animator = null!;

    /// <summary>The model's head bone, found at start.</summary>
    [SetInPlay] public Transform face = null!;

    public bool RotateFace;

    protected override void OnEnable()
    {
        AlertComponent.OnDetection += StartLookAt;
        NeighbourController.OnEscape += StopLookAt;
    }

    protected override void OnDisable()
    {
        AlertComponent.OnDetection -= StartLookAt;
        NeighbourController.OnEscape -= StopLookAt;
    }

    protected override void Start()
    {
        animator = GetComponent<Animator>() ?? animator;
        face = animator?.GetBoneTransform(HumanBone.Head) ?? face;
        target = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM)?.Transform ?? target;
    }

    /// <summary>Sets <see cref="RotateFace"/>.</summary>
    public void StartLookAt() => RotateFace = true;

    /// <summary>Clears <see cref="RotateFace"/>.</summary>
    public void StopLookAt() => RotateFace = false;
}

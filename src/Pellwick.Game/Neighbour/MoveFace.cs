namespace Pellwick.Game;

/// <summary>Look-at flag on the neighbour's model: turns his head towards the player's camera.</summary>
public class MoveFace : GameBehaviour
{
    /// <summary>Transform of the object tagged "PlayerCam", found at start.</summary>
    public Transform target = null!;

    public Vector3 offset;

    /// <summary>The model's animation controller, found at start.</summary>
    public Animator animator = null!;

    /// <summary>The model's head bone, found at start.</summary>
    public Transform face = null!;

    public bool RotateFace;

    /// <summary>Sets <see cref="RotateFace"/>.</summary>
    public void StartLookAt() => RotateFace = true;

    /// <summary>Clears <see cref="RotateFace"/>.</summary>
    public void StopLookAt() => RotateFace = false;
}

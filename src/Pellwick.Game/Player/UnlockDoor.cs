namespace Pellwick.Game;

/// <summary>Opens a key-unlockable double door once its key has been collected, with an unlock button.</summary>
public class UnlockDoor : GameBehaviour
{
    /// <summary>The double door learnt from the volume.</summary>
    public GameObject? doorObject;

    /// <summary>The key; collecting it deactivates it.</summary>
    public GameObject Key = null!;

    public void OpenKeyDoor() => throw new NotImplementedException();
}

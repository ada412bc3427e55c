namespace Pellwick.Game;

/// <summary>Opens the basement's double door once.</summary>
public class OpenDoorBasement : GameBehaviour
{
    /// <summary>The basement door learnt from the volume.</summary>
    public GameObject? doorObject;

    /// <summary>False once the door has been opened.</summary>
    public bool key = true;

    public void OpenDoor() => throw new NotImplementedException();
}

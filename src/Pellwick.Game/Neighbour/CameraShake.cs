namespace Pellwick.Game;

/// <summary>Jitters the rotation of the player's camera when the player is caught or trapped.</summary>
public class CameraShake : GameBehaviour
{
}

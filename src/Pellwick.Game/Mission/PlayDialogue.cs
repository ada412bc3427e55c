namespace Pellwick.Game;

/// <summary>Trigger that hands its clip to the hint manager once, when the player's camera enters.</summary>
public class PlayDialogue : GameBehaviour
{
}

namespace Pellwick.Game;

/// <summary>Base of everything the player collects or places with the action button.</summary>
public class Interactable : GameBehaviour
{
}

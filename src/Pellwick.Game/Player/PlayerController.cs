namespace Pellwick.Game;

/// <summary>Small per-player state holder: hide tutorial, room presence, camera shake.</summary>
public class PlayerController : GameBehaviour
{
}

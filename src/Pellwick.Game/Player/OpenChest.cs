namespace Pellwick.Game;

/// <summary>A chest opened with a crowbar.</summary>
public class OpenChest : GameBehaviour
{
}

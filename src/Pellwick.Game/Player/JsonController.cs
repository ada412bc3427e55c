namespace Pellwick.Game;

/// <summary>Writes and reads the door-usage list in the persistent store.</summary>
public class JsonController : GameBehaviour
{
}

namespace Pellwick.Game;

/// <summary>Trigger on the neighbour's path that plays a ducked dialogue line after a delay.</summary>
public class DialogueOnWayPoint : GameBehaviour
{
}

namespace Pellwick.Game;

/// <summary>Heartbeat whose volume and pitch rise as the neighbour comes closer.</summary>
public class HeartBeatEffect : GameBehaviour
{
}

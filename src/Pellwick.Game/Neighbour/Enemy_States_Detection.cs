namespace Pellwick.Game;

/// <summary>Whether the neighbour watches for the player at a waypoint.</summary>
public enum Enemy_States_Detection
{
    detect = 0,
    notDetect = 1,
}

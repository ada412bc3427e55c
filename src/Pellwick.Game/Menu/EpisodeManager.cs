namespace Pellwick.Game;

/// <summary>The episode chooser: unlocks Episode 2 and starts either episode.</summary>
public class EpisodeManager : GameBehaviour
{
}

namespace Pellwick.Game;

/// <summary>Switches between the outdoor and indoor ambience at the house's threshold and plays the level's cinematic ambience.</summary>
public class EnvironmentSoundChange : GameBehaviour
{
}

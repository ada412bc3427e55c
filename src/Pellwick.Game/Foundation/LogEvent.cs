namespace Pellwick.Game;

/// <summary>Logs a tool's analytics event when its object appears or disappears, as the tool object is set up.</summary>
public class LogEvent : GameBehaviour
{
}

namespace Pellwick.Content;

/// <summary>How a piloted mission ended.</summary>
public enum PilotOutcome
{
    Playing,
    Won,
    Lost,
    TimedOut,
}

namespace Pellwick.Game;

/// <summary>Instruction panel that shows the current briefing on demand.</summary>
public class Assistant : GameBehaviour
{
}

namespace Pellwick.Game;

/// <summary>Collects the owl and opens its cage.</summary>
public class OwlCollection : ToolCollection
{
}

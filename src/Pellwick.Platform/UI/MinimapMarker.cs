namespace Pellwick.Platform;

/// <summary>Marks its object on the minimap while its active flag is set.</summary>
public sealed class MinimapMarker : Behaviour
{
}

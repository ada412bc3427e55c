namespace Pellwick.Platform;

/// <summary>Walks its object over the navigation mesh to a destination.</summary>
public sealed class NavMeshAgent : Behaviour
{
}

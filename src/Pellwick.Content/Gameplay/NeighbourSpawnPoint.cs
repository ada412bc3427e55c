using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Marks where the neighbour's character is put when the gameplay scene is built; the level spawner
/// then moves him to each mission's start point.</summary>
public sealed class NeighbourSpawnPoint : GameBehaviour
{
}

using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy: the house doors the mission leaves open. They open when the mission starts and
/// close again when its copy goes, so the next mission finds the house as built.</summary>
internal sealed class OpenDoorsWhileMission : GameBehaviour
{
    public DoorManual[] Doors = [];

    protected override void Start()
    {
        foreach (var door in Doors) door?.OpenDoor();
    }

    protected override void OnDestroy()
    {
        foreach (var door in Doors)
            if (door != null && !door.IsDestroyed && door.isOpen) door.CloseDoor();
    }
}

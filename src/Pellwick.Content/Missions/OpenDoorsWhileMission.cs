using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy: the house doors the mission leaves open. They open when the mission starts and
/// close again when its copy goes, so the next mission finds the house as built.</summary>
internal sealed class OpenDoorsWhileMission : GameBehaviour
{
    public DoorManual[] Doors = [];

    /// <summary>After a rebuild in place the neighbour's jump to his start point leaves a door's volume on the next
    /// physics step, and the door closes behind him: the doors are opened again once that has passed.</summary>
    public const float ReopenAfterSeconds = 0.2f;

    protected override void Start()
    {
        OpenAll();
        Invoke(nameof(OpenAll), ReopenAfterSeconds);
    }

    public void OpenAll()
    {
        foreach (var door in Doors)
            if (door != null && !door.isOpen) door.OpenDoor();
    }

    protected override void OnDestroy()
    {
        foreach (var door in Doors)
            if (door != null && !door.IsDestroyed && door.isOpen) door.CloseDoor();
    }
}

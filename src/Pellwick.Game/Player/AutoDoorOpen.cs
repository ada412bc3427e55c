namespace Pellwick.Game;

/// <summary>Volume that opens the manual doors it touches.</summary>
public class AutoDoorOpen : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DoorTags.Door)) other.GetComponent<DoorManual>()?.OpenDoor();
    }
}

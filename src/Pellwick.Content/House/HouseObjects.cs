using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>What the house builder made that the scene wires to other objects.</summary>
public sealed class HouseObjects
{
    public HouseObjects(GameObject root, FloorPlan plan)
    {
        Root = root;
        Plan = plan;
    }

    public GameObject Root { get; }
    public FloorPlan Plan { get; }

    /// <summary>Door objects by opening name (each carries <see cref="DoorManual"/> or <see cref="OpenDoor"/>).</summary>
    public Dictionary<string, GameObject> Doors { get; } = new(StringComparer.Ordinal);

    /// <summary>A marker object per room at its floor's centre, named after the room.</summary>
    public Dictionary<string, GameObject> Rooms { get; } = new(StringComparer.Ordinal);

    public List<PlayerCheck> HideSpots { get; } = new();
    public List<RandomSounds> RandomSoundSpots { get; } = new();

    public EnvironmentSoundChange Threshold { get; set; } = null!;
    public SoundChange Entrance { get; set; } = null!;
    public ExitCollider Exit { get; set; } = null!;
    public AudioSource ExteriorSound { get; set; } = null!;
    public AudioSource InteriorSound { get; set; } = null!;
    public GameObject CinematicSound { get; set; } = null!;
    public NavMesh NavMesh { get; set; } = null!;

    /// <summary>The room volume of the second bedroom that tells the double-door win the player is inside.</summary>
    public CheckPlyaer? SecondBedroomVolume { get; set; }

    public Vector3 RoomCenter(string room) => Rooms[room].Transform.Position;
}

namespace Pellwick.Game;

/// <summary>Prank trigger on a placed tool: the neighbour walking in switches on the prank's objects.</summary>
public class PlaceObject : GameBehaviour
{
    public GameObject[] ObjectToEnable = [];

    public GameObject[] ObjectToDisable = [];

    /// <summary>Tags of objects whose first child is hidden.</summary>
    public string[] TagToDisable = [];

    /// <summary>Tags of objects whose first child is shown.</summary>
    public string[] TagToEnable = [];

    /// <summary>Seconds after the neighbour enters.</summary>
    public float delay;

    /// <summary>Scheduled by name: switches the prank's objects.</summary>
    public void EnableThings() => throw new NotImplementedException();
}

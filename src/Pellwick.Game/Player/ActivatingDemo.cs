namespace Pellwick.Game;

/// <summary>Link of a chain of objects shown one after another.</summary>
public class ActivatingDemo : GameBehaviour
{
    public GameObject nextObj = null!;

    /// <summary>Seconds before the next object is shown.</summary>
    public float _time = 5f;

    /// <summary>Scheduled by name: shows the next object and hides this one.</summary>
    public void ShowNext() => throw new NotImplementedException();
}

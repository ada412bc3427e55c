namespace Pellwick.Game;

/// <summary>Link of a chain of objects shown one after another.</summary>
public class ActivatingDemo : GameBehaviour
{
    public GameObject nextObj = null!;

    /// <summary>Seconds before the next object is shown.</summary>
    public float _time = 5f;

    protected override void Start() => Invoke(nameof(ShowNext), _time);

    /// <summary>Scheduled by name: shows the next object and hides this one.</summary>
    public void ShowNext()
    {
        nextObj?.SetActive(true);
        GameObject.SetActive(false);
    }
}

namespace Pellwick.Game;

/// <summary>The pie on the table, whose slice the neighbour picks up.</summary>
public class PiePiece : GameBehaviour
{
    /// <summary>The pie piece that started last.</summary>
    public static PiePiece? Instance;

    /// <summary>The slice lying on the table.</summary>
    public GameObject tablePiePiece = null!;

    protected override void Start() => Instance = this;

    // The pie goes with its mission's copy: the next mission must not find it through the static.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

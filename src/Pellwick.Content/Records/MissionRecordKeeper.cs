using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Keeps the mission records of the story missions played in this scene: a try starts when the spawner hands
/// control over after the start cinematic, ends with the win panel (a time, and whether he ever gave chase) or the
/// fail panel (a catch). Each change is written at once, so a record survives a quit at any moment.</summary>
public sealed class MissionRecordKeeper : GameBehaviour
{
    public LevelSpawner Spawner = null!;
    public HUD Hud = null!;

    [NotCopied] private MissionRecordStore? store;
    [NotCopied] private LevelData? attempt;
    [NotCopied] private NeighbourController? neighbour;
    [NotCopied] private bool playing;
    [NotCopied] private bool seen;
    [NotCopied] private double handedOverAt;
    [NotCopied] private int mission;

    /// <summary>The record of the mission now running, with this try in it; empty in survival.</summary>
    public MissionRecord Current { get; private set; } = MissionRecord.None;

    private MissionRecordStore Store => store ??= new MissionRecordStore(Prefs.Store);

    protected override void OnEnable() => Spawner.ControlsHandedOver += OnControlsHandedOver;

    protected override void OnDisable() => Spawner.ControlsHandedOver -= OnControlsHandedOver;

    protected override void LateUpdate() => Settle();

    /// <summary>Notes what this frame showed: a chase, a win, a catch. The win screen calls it too, so its line counts this win.</summary>
    public void Settle()
    {
        if (!playing) return;
        if (neighbour != null && !neighbour.IsDestroyed && neighbour.isAlert) seen = true;
        if (Hud.LevelWinScreen.ActiveInHierarchy)
        {
            playing = false;
            Save(Current.WithWin((float)(World.Clock.Seconds - handedOverAt), !seen));
        }
        else if (Hud.LevelFailScreen.ActiveInHierarchy)
        {
            playing = false;
            Save(Current.WithCatch());
        }
    }

    private void OnControlsHandedOver()
    {
        var level = Spawner.currentLevelObject;
        // the skip button and the cinematic's own end can both hand over; one copy of the level is one try
        if (Constant.survivalMode || level == null || ReferenceEquals(level, attempt)) return;
        attempt = level;
        mission = Constant.CurrLevel;
        neighbour = Spawner.Neighbor != null ? Spawner.Neighbor.GetComponent<NeighbourController>() : null;
        playing = true;
        seen = false;
        handedOverAt = World.Clock.Seconds;
        Save(Store.Read(mission).WithTry());
    }

    private void Save(MissionRecord record)
    {
        Current = record;
        Store.Write(mission, record);
    }
}

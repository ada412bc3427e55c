namespace Pellwick.Game;

/// <summary>Logs a tool's analytics event when its object appears or disappears, as the tool object is set up.</summary>
public class LogEvent : GameBehaviour
{
    /// <summary>True: log when the object appears; false: log when it disappears.</summary>
    public bool OnActive = false;

    /// <summary>Tool number in the event id.</summary>
    public int ObjectId = 2;

    /// <summary>Last part of the event id.</summary>
    public string EventMsg = "Collected";

    /// <summary>"Level" + mission + ":Tool" + tool number + ":" + message, e.g. Level3:Tool2:Collected.</summary>
    public string EventId => $"Level{Constant.CurrLevel}:Tool{ObjectId}:{EventMsg}";

    protected override void OnEnable()
    {
        if (OnActive) Constant.LogDesignEvent(EventId);
    }

    protected override void OnDisable()
    {
        if (!OnActive) Constant.LogDesignEvent(EventId);
    }
}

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

    // Sent from a scheduled call rather than at once: destroying the object (the level copy at a reset, or the
    // scene going away) also disables it, and cancels the call, so only a real disappearance is reported.
    protected override void OnDisable()
    {
        if (!OnActive) Invoke(nameof(LogDisappearance), 0f);
    }

    private void LogDisappearance() => Constant.LogDesignEvent(EventId);
}

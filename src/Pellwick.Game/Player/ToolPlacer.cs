namespace Pellwick.Game;

/// <summary>Places a tool at its spot and shows the placed tool.</summary>
public class ToolPlacer : Interactable
{
    /// <summary>Number of the tool placed here, used in the "Placed" analytics event.</summary>
    public int DependencyObjectId;

    /// <summary>Placing warns the player.</summary>
    public bool ShouldAlert;

    /// <summary>Seconds the warning stays.</summary>
    public float AlertStopTime = 7f;

    // A spot offers the button like any interactable but does not remember the camera.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) OfferButton();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) WithdrawButton();
    }

    /// <summary>Moves the hint on, schedules the placed tool and the markers, and closes the spot.</summary>
    public override void onInteraction()
    {
        mHint?.UpdateHint();
        Invoke(nameof(EnableMObject), mObjectInteractionTime);
        Invoke(nameof(DisableCurrentParticle), disableCurrentParticleTime);
        Invoke(nameof(EnableTargetParticleSystem), EnableTargetParticleTime);
        interactionBtn?.SetActive(false);
        if (objCol != null) objCol.Enabled = false; // the spot cannot be used again
    }

    /// <summary>Scheduled by name: shows the placed tool.</summary>
    public void EnableMObject()
    {
        if (ShouldLogEvent) Constant.LogDesignEvent(ToolEvent(DependencyObjectId, "Placed"));
        mObject?.SetActive(true);
        if (!ShouldAlert) return;
        if (mHud == null && FindHud() is { } hud) mHud = hud;
        mHud?.ShowAlertMsg(AlertStopTime);
    }
}

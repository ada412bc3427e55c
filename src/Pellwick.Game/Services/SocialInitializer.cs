/*
 * Reports an activation to the social service at Awake and again on each return from a pause. Both
 * paths meet in ReportActivation, which initializes the service first if it is not ready.
 */
namespace Pellwick.Game;

/// <summary>Starts the social service and reports app activations.</summary>
public class SocialInitializer : GameBehaviour
{
    public const string InitializedEvent = "Socio:Initialized";
    public const string ActivateAppEvent = "Socio:ActivateApp";

    [NotCopied] private bool missingServiceReported;

    protected override void Awake()
    {
        if (!GameObject.IsTemplate) DontDestroyOnLoad(GameObject);
        ReportActivation();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ReportActivation();
    }

    private void ReportActivation()
    {
        // Looked up on every report, so a service registered after an earlier miss is still found;
        // the flag only limits the warning to one per component.
        var social = World.Services.Find<ISocialService>();
        if (social == null)
        {
            if (!missingServiceReported) Pellwick.Platform.Log.Warning("social: no social service is registered; app activations are not reported");
            missingServiceReported = true;
            return;
        }
        if (social.IsInitialized)
        {
            Constant.LogDesignEvent(ActivateAppEvent);
            social.ActivateApp();
            return;
        }
        // The activation is reported from the callback, because the service has to be initialized
        // first; the initialized event is therefore logged ahead of the activation.
        social.Initialize(() =>
        {
            Constant.LogDesignEvent(InitializedEvent);
            Constant.LogDesignEvent(ActivateAppEvent);
            social.ActivateApp();
        });
    }
}

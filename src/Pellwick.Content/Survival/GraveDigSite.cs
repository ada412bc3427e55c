using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the volume round the grave that holds the chamber key: while the player stands there with the spade
/// (the step of the buried key) the HUD offers the dig button. Each dig swings the spade, sounds the grave and
/// lowers the mound a little; the grave decides when the key comes up.</summary>
public sealed class GraveDigSite : GameBehaviour
{
    /// <summary>Seconds a dig takes before the button is offered again (the grave's verdict comes after 0.5 s).</summary>
    public const float DigSeconds = 1.1f;

    /// <summary>Metres the mound sinks with each dig.</summary>
    public const float MoundDrop = 0.1f;

    public Grave Grave = null!;
    public Button DigButton = null!;

    [NotCopied] private bool playerHere;
    [NotCopied] private bool digging;
    [NotCopied] private Action? onDig;

    protected override void Start()
    {
        onDig = Dig;
        DigButton.OnClick.AddListener(onDig);
    }

    protected override void OnDestroy()
    {
        if (onDig != null && !DigButton.IsDestroyed) DigButton.OnClick.RemoveListener(onDig);
        if (!DigButton.IsDestroyed) DigButton.GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) playerHere = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) playerHere = false;
    }

    protected override void Update()
    {
        bool offer = CanDig();
        if (DigButton.GameObject.ActiveSelf != offer) DigButton.GameObject.SetActive(offer);
    }

    /// <summary>Whether a dig would start now: the player is at the grave with the spade and the key still buried.</summary>
    public bool CanDig() => playerHere && !digging && Constant.currStep == (int)SurvivalSteps.BURRIED_KEY
        && Grave.grave.ActiveSelf && Time.TimeScale > 0f;

    /// <summary>The dig button.</summary>
    public void Dig()
    {
        if (!CanDig()) return;
        digging = true;
        Grave.SpadeAnimation();
        SoundManager.instance?.PlaySound(SoundManager.SoundEfect.GRAVE_SOUND);
        var mound = Grave.grave.Transform;
        mound.TweenLocalMove(mound.LocalPosition - new Vector3(0f, MoundDrop, 0f), Grave.DigStepSeconds);
        Invoke(nameof(EndDig), DigSeconds);
    }

    public void EndDig() => digging = false;
}

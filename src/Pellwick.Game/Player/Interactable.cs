using System.Collections;
using System.Globalization;

namespace Pellwick.Game;

/// <summary>Base of everything the player collects or places with the action button.</summary>
public class Interactable : GameBehaviour
{
    /// <summary>How far a collected object rises before it vanishes.</summary>
    public const float LiftHeight = 0.5f;

    /// <summary>Seconds the lift takes.</summary>
    public const float LiftSeconds = 0.5f;

    /// <summary>Number of the tool; the key number when <see cref="IsKey"/>.</summary>
    public int ObjectID;

    /// <summary>Collecting this object wins the mission.</summary>
    public bool showLevelComplete;

    /// <summary>Advance the hint once more after the interaction.</summary>
    public bool ShouldUpdateHint;

    /// <summary>The object is a door key.</summary>
    public bool IsKey;

    /// <summary>Disabled when the object is collected or used.</summary>
    public Collider? objCol;

    /// <summary>The on-screen action button's object.</summary>
    public GameObject interactionBtn = null!;

    /// <summary>Collecting: the object lifted and hidden. Placing: the placed tool shown.</summary>
    public GameObject mObject = null!;

    /// <summary>Marker effect at this spot, switched off after the interaction.</summary>
    public GameObject? CurrentParticle;

    /// <summary>Marker effect of the next spot, switched on after the interaction.</summary>
    public GameObject? targetParticle;

    /// <summary>Seconds before the lift (collecting) or before the placed tool is shown (placing).</summary>
    public float mObjectInteractionTime;

    /// <summary>Seconds before <see cref="CurrentParticle"/> is switched off.</summary>
    public float disableCurrentParticleTime;

    /// <summary>Seconds before <see cref="targetParticle"/> is switched on.</summary>
    public float EnableTargetParticleTime;

    /// <summary>Seconds between the interaction and the mission win.</summary>
    public float levelCompleteTime;

    /// <summary>The HUD of the object tagged "HUD", found when the component starts.</summary>
    [SetInPlay] public HUD mHud = null!;

    [SetInPlay] public HintManager mHint = null!;

    [SetInPlay] public GameManager gameManager = null!;

    [SetInPlay] public SoundManager soundObject = null!;

    /// <summary>The player camera object that last entered the volume.</summary>
    public GameObject? playerCam;

    /// <summary>Alternates with each collection, so every second run sends no analytics event.</summary>
    public bool Islogged;

    /// <summary>Send the analytics event.</summary>
    public bool ShouldLogEvent = true;

    [NotCopied] private Action? buttonListener;
    [NotCopied] private Button? listenedButton;

    protected override void Start()
    {
        var hud = FindHud();
        if (hud != null) mHud = hud;
        var hints = World.FindObjectOfType<HintManager>(includeInactive: true);
        if (hints != null) mHint = hints;
        var manager = World.FindObjectOfType<GameManager>(includeInactive: true);
        if (manager != null) gameManager = manager;
        var sound = World.FindObjectOfType<SoundManager>(includeInactive: true);
        if (sound != null) soundObject = sound;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        playerCam = other.GameObject;
        OfferButton();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) WithdrawButton();
    }

    // A collected tool goes inactive and a used spot's collider goes off, both without a leave notice: the shared
    // button must not keep running this one when another interactable offers it next.
    protected override void OnDisable() => DetachFromButton();

    /// <summary>The action of the button.</summary>
    public virtual void onInteraction()
    {
        interactionBtn?.SetActive(false);
        Invoke(nameof(DisableCurrentParticle), disableCurrentParticleTime);
        Invoke(nameof(EnableTargetParticleSystem), EnableTargetParticleTime);
        if (IsKey) gameManager?.AddKeyToInventory(ObjectID);
        if (mObject != null) StartCoroutine(CollectObject(mObject, mObjectInteractionTime));
        if (ShouldLogEvent)
        {
            if (Islogged) Islogged = false;
            else
            {
                Constant.LogDesignEvent(ToolEvent(ObjectID, "Collected"));
                Islogged = true;
            }
        }
        if (ShouldUpdateHint) mHint?.UpdateHint();
        if (showLevelComplete) ScheduleWin(levelCompleteTime);
    }

    /// <summary>Scheduled by name: switches <see cref="CurrentParticle"/> off.</summary>
    public void DisableCurrentParticle() => CurrentParticle?.SetActive(false);

    /// <summary>Scheduled by name: switches <see cref="targetParticle"/> on.</summary>
    public void EnableTargetParticleSystem() => targetParticle?.SetActive(true);

    /// <summary>Lifts and hides <paramref name="collectObj"/> after <paramref name="wait"/> seconds.</summary>
    public IEnumerator CollectObject(GameObject collectObj, float wait)
    {
        yield return new WaitForSeconds(wait);
        if (objCol != null) objCol.Enabled = false;
        var t = collectObj.Transform;
        var p = t.Position;
        t.TweenMove(new Vector3(p.X, p.Y + LiftHeight, p.Z), LiftSeconds);
        yield return new WaitForSeconds(LiftSeconds);
        collectObj.SetActive(false);
        soundObject?.PlaySound(SoundManager.SoundEfect.CLICK);
    }

    /// <summary>The design event of a tool: "Level" + mission + ":Tool" + number + ":" + what happened.</summary>
    internal static string ToolEvent(int tool, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"Level{Constant.CurrLevel}:Tool{tool}:{what}");

    /// <summary>Shows the action button and adds this interactable's action to it (twice for two entries, as entered).</summary>
    protected void OfferButton()
    {
        if (interactionBtn == null) return;
        interactionBtn.SetActive(true);
        var button = interactionBtn.GetComponent<Button>();
        if (button == null) return;
        buttonListener ??= OnButtonPressed;
        button.OnClick.AddListener(buttonListener);
        listenedButton = button;
    }

    /// <summary>Hides the action button and takes this interactable's action off it.</summary>
    protected void WithdrawButton()
    {
        interactionBtn?.SetActive(false);
        DetachFromButton();
    }

    /// <summary>The HUD of the object tagged "HUD"; while that object is switched off (before the controls are handed
    /// over) the scene's one HUD all the same.</summary>
    protected HUD? FindHud() => SceneLookup.Hud() ?? World.FindObjectOfType<HUD>(includeInactive: true);

    private void ScheduleWin(float delay)
    {
        if (mHud == null && FindHud() is { } hud) mHud = hud;
        if (mHud == null)
        {
            Log.Warning($"{this} should win the mission but found no HUD");
            return;
        }
        mHud.Invoke(nameof(HUD.ShowLevelWin), delay);
    }

    // Runs the action, then leaves the button: it is hidden now and comes back only with a new entry.
    // Registrations removed here still run in this click, so two entries still give two runs.
    private void OnButtonPressed()
    {
        onInteraction();
        DetachFromButton();
    }

    private void DetachFromButton()
    {
        if (listenedButton == null || buttonListener == null) return;
        if (!listenedButton.IsDestroyed) listenedButton.OnClick.RemoveListener(buttonListener);
        listenedButton = null;
    }
}

using System.Collections;
using System.Globalization;

namespace Pellwick.Game;

/// <summary>The player's tap interactions, the double-door buttons with their mission wins and the puppet revival.</summary>
public class DetectionScript : GameBehaviour
{
    /// <summary>A tapped collectable is taken up to this far from the player.</summary>
    public const float CollectReach = 8f;

    /// <summary>A tapped locker is marked only when nearer than this.</summary>
    public const float LockerReach = 5f;

    /// <summary>The puppet keeps growing up to this scale.</summary>
    public const float PuppetFullScale = 0.7f;

    /// <summary>The revived puppet appears once the growth clock reaches this.</summary>
    public const float PuppetShowAt = 0.65f;

    /// <summary>How far a collected object rises, and how long each leg of its flight takes.</summary>
    public const float CollectLift = 0.5f;
    public const float CollectLegSeconds = 0.5f;

    /// <summary>Seconds the collected object hangs in front of the camera before it vanishes.</summary>
    public const float CollectHoldSeconds = 1f;

    public const string SecretChamberName = "SecretChamber";

    /// <summary>Seconds from closing the door in mission 4 to the win.</summary>
    public const float CloseDoorWinDelay = 1.5f;

    /// <summary>Seconds from the revive button to the win in the survival episode.</summary>
    public const float SurvivalReviveWinDelay = 2f;

    /// <summary>Steps of the potion sequence outside survival.</summary>
    public const float SprayDelay = 1f;
    public const float RelifeDelay = 1.5f;
    public const float EnablePuppetDelay = 1.5f;

    public const string LockerTag = "locker";
    public const string PuppetTag = "puppet";

    /// <summary>The player; its controller says whether he is in the room of mission 4.</summary>
    public GameObject player = null!;

    public HUD gameHUD = null!;

    /// <summary>The player's camera; collected objects float towards it.</summary>
    public GameObject playerCam = null!;

    /// <summary>The revived puppet, shown when the growth ends.</summary>
    public GameObject puppetEnableObject = null!;

    /// <summary>Set when a locker is tapped; not otherwise read.</summary>
    public bool locked;

    /// <summary>The puppet growth is running.</summary>
    public bool puppetReLife;

    /// <summary>Growth clock and scale of the puppet; never reset.</summary>
    public float value = 0.15f;

    /// <summary>The object being revived: the last tapped locker or the last "puppet" volume entered.</summary>
    public GameObject? magicObject;

    /// <summary>The "puppet" volume the player stands in now; the survival revive works only there.</summary>
    [NotCopied] private GameObject? puppetVolume;

    /// <summary>The last double door whose volume the player entered.</summary>
    public GameObject? doorObject;

    /// <summary>Not read; the door's own flag is used.</summary>
    public int doorValue;

    /// <summary>Carries an animation controller.</summary>
    public GameObject Potion1 = null!;

    /// <summary>Carries an animation controller.</summary>
    public GameObject Potion2 = null!;

    public GameObject RelifeEffect = null!;

    /// <summary>The line spoken when the puppet comes alive.</summary>
    public AudioClip Clip = null!;

    /// <summary>Mission 4's door win waits for its prank: armed once the skeleton has scared him, disarmed when a
    /// mission starts, so shutting the door before the scare wins nothing.</summary>
    public bool closeDoorWinArmed;

    private static readonly WaitForSeconds legWait = new(CollectLegSeconds);
    private static readonly WaitForSeconds holdWait = new(CollectHoldSeconds);

    // The mission being played, not the saved one: "--mission 9" from a fresh store is dark too. The spawner
    // calls BeginMission again for every mission it builds, in place or not.
    protected override void Start() => ApplyMissionLight(Constant.CurrLevel);

    /// <summary>A mission is being built: its door win disarmed, a win left scheduled by the last one dropped, and the
    /// player's light as this mission has it.</summary>
    public void BeginMission(int mission)
    {
        closeDoorWinArmed = false;
        CancelInvoke(nameof(LevelEnd));
        ApplyMissionLight(mission);
    }

    /// <summary>Called once the prank of mission 4 has played: closing the door from inside the room wins now.</summary>
    public void ArmCloseDoorWin() => closeDoorWinArmed = true;

    /// <summary>The player's own light: off in the story's dark mission, on everywhere else.</summary>
    public void ApplyMissionLight(int mission)
    {
        var light = GetComponent<Light>();
        if (light != null) light.Enabled = !MissionRules.PlayerLightOff(mission) || Constant.survivalMode;
    }

    protected override void Update()
    {
        if (puppetReLife) GrowPuppet();
        if (Input.GetMouseButtonDown(0)) Tap();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DoorTags.Door)) doorObject = other.GameObject;
        else if (other.CompareTag(PuppetTag)) magicObject = puppetVolume = other.GameObject;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(DoorTags.Door)) SceneLookup.Hud()?.HideDoorCloseBtn();
        else if (other.CompareTag(PuppetTag) && puppetVolume == other.GameObject) puppetVolume = null;
    }

    /// <summary>Floats a tapped collectable towards the camera, hides it, then wins or sets the survival step.</summary>
    public IEnumerator CollectObject(GameObject collectObj)
    {
        var t = collectObj.Transform;
        var start = t.Position;
        // Halfway from the object to the camera.
        var target = playerCam != null ? start + (playerCam.Transform.Position - start) * 0.5f : start;
        t.TweenMove(new Vector3(start.X, start.Y + CollectLift, start.Z), CollectLegSeconds);
        yield return legWait;
        t.TweenMove(target, CollectLegSeconds);
        yield return holdWait;
        collectObj.SetActive(false);
        if (Constant.survivalMode) TakeSurvivalStep(collectObj.Name);
        else ShowLevelWin();
    }

    /// <summary>The overlay's open button at the last double door.</summary>
    public void OpenDoor()
    {
        if (doorObject == null)
        {
            Log.Warning("the door open button was pressed before any double-door volume was entered; nothing opens");
            return;
        }
        if (doorObject.Name == SecretChamberName && MissionRules.OpeningTheSecretChamberWins(Constant.CurrLevel, Constant.survivalMode))
        {
            SceneLookup.Hud()?.ShowLevelWin();
            return;
        }
        var door = DoubleDoor();
        if (door == null || door.doorValue != 0 || door.isActionCompleted || door.isLocked) return;
        door.DoorTrigger();
        door.doorValue = 1;
    }

    /// <summary>The overlay's close button at the last double door.</summary>
    public void CloseDoor()
    {
        var door = DoubleDoor();
        if (door == null || door.doorValue != 1 || door.isActionCompleted || door.isLocked) return;
        door.DoorTriggerClose();
        door.doorValue = 0;
        if (MissionRules.ClosingTheDoorOnHimWins(Constant.CurrLevel, Constant.survivalMode) && closeDoorWinArmed && PlayerIsInTheRoom())
            Invoke(nameof(LevelEnd), CloseDoorWinDelay);
    }

    /// <summary>The revive button: starts the puppet revival. In the survival episode it works only at the last
    /// step, standing in the puppet's volume, once.</summary>
    public void ReLifeAction()
    {
        if (Constant.survivalMode)
        {
            if (!CanReviveInSurvival()) return;
            puppetReLife = true;
            Invoke(nameof(LevelEnd), SurvivalReviveWinDelay);
            return;
        }
        Potion1?.SetActive(true);
        Potion2?.SetActive(true);
        SetAnimating(Potion1);
        Invoke(nameof(Spray), SprayDelay);
    }

    /// <summary>Whether the revive button would work now in the survival episode: at the last step, in the volume
    /// of a puppet that is still there, and not already reviving.</summary>
    public bool CanReviveInSurvival() =>
        Constant.currStep == (int)SurvivalSteps.RELIFE && puppetVolume != null && !puppetVolume.IsDestroyed
        && puppetVolume.ActiveInHierarchy && !puppetReLife && !IsInvoking(nameof(LevelEnd));

    /// <summary>Scheduled by name: second potion of the revival.</summary>
    public void Spray()
    {
        Potion1?.SetActive(false);
        SetAnimating(Potion2);
        Invoke(nameof(Relife), RelifeDelay);
    }

    /// <summary>Scheduled by name: the revival effect.</summary>
    public void Relife()
    {
        Potion2?.SetActive(false);
        RelifeEffect?.SetActive(true);
        Invoke(nameof(EnablePuppet), EnablePuppetDelay);
    }

    /// <summary>Scheduled by name: the puppet starts growing and speaks.</summary>
    public void EnablePuppet()
    {
        puppetReLife = true;
        SceneLookup.Hints()?.PlayDialogue(Clip);
    }

    /// <summary>Scheduled by name: shows the overlay's win screen.</summary>
    public void LevelEnd() => SceneLookup.Hud()?.ShowLevelWin();

    /// <summary>Shows the win screen of <see cref="gameHUD"/>.</summary>
    public void ShowLevelWin() => gameHUD?.ShowLevelWin();

    private void GrowPuppet()
    {
        if (magicObject == null || puppetEnableObject == null)
        {
            Log.Warning("the puppet revival has no puppet to grow (none tapped or entered yet); it stops");
            puppetReLife = false;
            return;
        }
        value += Time.DeltaTime;
        puppetEnableObject.Transform.Position = magicObject.Transform.Position;
        if (value <= PuppetFullScale) magicObject.Transform.LocalScale = new Vector3(value);
        if (value < PuppetShowAt) return;
        puppetEnableObject.SetActive(true);
        magicObject.SetActive(false);
        puppetReLife = false;
    }

    // A tap: the ray from the main camera through the pointer, taken only on the frame the button went down.
    private void Tap()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        var tapped = hit.Collider.GameObject;
        float distance = Vector3.Distance(hit.Transform.Position, Transform.Position);
        if (tapped.CompareTag(Constant.TAG.COLLECTABLE) && distance <= CollectReach)
        {
            // the survival chain goes step by step: what belongs to a later step stays where it lies until then
            if (Constant.survivalMode && !IsNextSurvivalStep(tapped.Name)) return;
            StartCoroutine(CollectObject(tapped));
        }
        else if (tapped.CompareTag(LockerTag) && distance < LockerReach)
        {
            locked = true;
            magicObject = tapped;
        }
    }

    /// <summary>Whether a survival collectable of this name completes the step after the current one; a name that
    /// is no step number is reported.</summary>
    public static bool IsNextSurvivalStep(string name)
    {
        if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int step)) return step == Constant.currStep + 1;
        Log.Warning($"survival collectable '{name}' is not named by a step number; the step stays {Constant.currStep}");
        return false;
    }

    // The collectables of the survival episode are named by the number of the step they complete.
    private static void TakeSurvivalStep(string name)
    {
        if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int step))
        {
            Log.Warning($"survival collectable '{name}' is not named by a step number; the step stays {Constant.currStep}");
            return;
        }
        Constant.currStep = step;
        World.Current.FindObjectOfType<SurvivalMode>()?.OnStepUpdated();
    }

    private OpenDoor? DoubleDoor()
    {
        if (doorObject == null)
        {
            Log.Warning("a door button was pressed before any double-door volume was entered; nothing happens");
            return null;
        }
        var door = doorObject.GetComponent<OpenDoor>();
        if (door == null) Log.Warning($"'{doorObject.Name}' has no double door for the door buttons");
        return door;
    }

    private bool PlayerIsInTheRoom()
    {
        var controller = player != null ? player.GetComponent<PlayerController>() : null;
        return controller != null && controller.IsPlayerIn;
    }

    private static void SetAnimating(GameObject? target)
    {
        var animator = target?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}

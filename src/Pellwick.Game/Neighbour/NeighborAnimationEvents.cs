using System.Collections;

namespace Pellwick.Game;

/// <summary>Methods that the neighbour's clips call by name at fixed moments: props, effects, voice lines, prank endings.</summary>
public class NeighborAnimationEvents : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Electric-shock effect.</summary>
    public GameObject LightingEffect = null!;

    /// <summary>Not used.</summary>
    public GameObject? bat;

    /// <summary>Eating sound.</summary>
    public AudioSource yummySound = null!;

    /// <summary>Hidden when the player is caught.</summary>
    public GameObject secondaryCamera = null!;

    /// <summary>Where the main camera is parked when the player is caught.</summary>
    public Transform caughtCamPos = null!;

    /// <summary>The player's main camera.</summary>
    public Transform mainCam = null!;

    /// <summary>Pie piece in the neighbour's hand.</summary>
    public GameObject piePiece = null!;

    /// <summary>Punch "pow" effect.</summary>
    public GameObject powParticle = null!;

    /// <summary>Book in the neighbour's hand.</summary>
    public GameObject book = null!;

    /// <summary>Whistling while he walks singing.</summary>
    public AudioSource whistlingSound = null!;

    /// <summary>The gift box; its first child is the closed cap.</summary>
    public GameObject giftBoxToOpen = null!;

    /// <summary>The opened cap.</summary>
    public GameObject giftBoxCap = null!;

    /// <summary>The orientation the gift box turns to.</summary>
    public GameObject giftBoxOpenTarget = null!;

    /// <summary>Boxing glove that springs out of the box.</summary>
    public GameObject Glove = null!;

    public GameObject? punchParticleSystem;

    public GameObject matchBox = null!;

    /// <summary>Its first child is the flame.</summary>
    public GameObject matchStick = null!;

    public GameObject crabR = null!;

    public GameObject crabL = null!;

    /// <summary>Itching powder effect.</summary>
    public GameObject powder = null!;

    /// <summary>Plant he carries.</summary>
    public GameObject plant = null!;

    /// <summary>Skateboard.</summary>
    public GameObject? skatebpard;

    /// <summary>Voice line of the skateboard fall.</summary>
    public AudioSource FallDialogue = null!;

    /// <summary>Asleep face material.</summary>
    public Material SleepTextureMat = null!;

    /// <summary>Awake face material.</summary>
    public Material AwakeTextureMat = null!;

    /// <summary>Rash face material.</summary>
    public Material rashesTextureMat = null!;

    /// <summary>The neighbour's skinned mesh whose materials are swapped.</summary>
    public GameObject NeighborMat = null!;

    /// <summary>Gun in the right hand; also carries the shot sound.</summary>
    public GameObject GunR = null!;

    /// <summary>Gun in the left hand.</summary>
    public GameObject GunL = null!;

    /// <summary>Soot-blackened face; the prop reset needs it set.</summary>
    public GameObject BlackFace = null!;

    /// <summary>Second shot sound source.</summary>
    public GameObject ShootD = null!;

    /// <summary>Shampoo bottle.</summary>
    public GameObject Shampo = null!;

    /// <summary>Dizziness stars.</summary>
    public GameObject Stars = null!;

    /// <summary>Dye bottle in the left hand.</summary>
    public GameObject LPurpleDye = null!;

    /// <summary>Dye bottle in the right hand.</summary>
    public GameObject RPurpleDye = null!;

    /// <summary>Teeth that fall out.</summary>
    public GameObject teeth = null!;

    public GameObject smoke = null!;

    /// <summary>Snoring effect; carries a particle effect.</summary>
    public GameObject snorParticle = null!;

    public GameObject dustParticle = null!;

    /// <summary>Slip effect of the skateboard fall.</summary>
    public GameObject slip = null!;

    public GameObject[] fires = [];

    /// <summary>Hair pieces hidden in some missions.</summary>
    public GameObject[] neighborHair = [];

    /// <summary>Musical notes while he walks singing.</summary>
    public ParticleSystem singingParticle = null!;

    /// <summary>Tags of the scene objects some events reach.</summary>
    public const string SkateFallTag = "SkateFall";
    public const string DyeTag = "Dye";

    /// <summary>Trigger of the model's graph for the reading yawn.</summary>
    public const string ReadYawnTrigger = "ReadYawn";

    /// <summary>Push given to the thrown match stick, as authored for him facing -z (down and ahead of him); it
    /// turns with him, so the stick flies at what he faces (the stove) whichever way that is.</summary>
    public static readonly Vector3 MatchStickImpulse = new(0f, -3f, -6f);

    /// <summary>Seconds from the shot to the win screen.</summary>
    public const float ShotToWinSeconds = 4f;

    /// <summary>Seconds from lighting the match stick to throwing it.</summary>
    public const float LightToThrowSeconds = 0.2f;

    [NotCopied] private bool warnedNoBlackFace;

    // Taken when he starts, once his rig is built: every prop as it sits on him, and the player's camera before a catch parks it.
    [NotCopied] private readonly List<PropRest> propRests = new();
    [NotCopied] private PropRest? cameraRest;
    [NotCopied] private bool cameraLookAsBuilt;

    protected override void Start()
    {
        if (propRests.Count > 0) return;
        GameObject?[] props =
        [
            giftBoxToOpen, FirstChild(giftBoxToOpen), giftBoxCap, Glove, punchParticleSystem, matchBox, matchStick, FirstChild(matchStick),
            crabR, crabL, powder, plant, GunR, GunL, BlackFace, ShootD, Shampo, Stars, LPurpleDye, RPurpleDye, teeth, smoke,
            snorParticle, dustParticle, slip, skatebpard, LightingEffect, piePiece, book, powParticle, .. fires, .. neighborHair,
        ];
        foreach (var prop in props.Distinct())
            if (prop != null && !prop.IsDestroyed) propRests.Add(new PropRest(prop));
        if (mainCam != null)
        {
            cameraRest = new PropRest(mainCam.GameObject);
            cameraLookAsBuilt = mainCam.GameObject.GetComponent<LookToTarget>() is { Enabled: true };
        }
    }

    /// <summary>Puts back what his clips changed: every prop where it sits on him, the player's camera under the
    /// player's head again after a catch, no pending throw or win, and his awake face.</summary>
    public void ResetForRebuild()
    {
        CancelInvoke();
        StopAllCoroutines();
        CloseAllProps();
        if (cameraRest != null)
        {
            cameraRest.Restore();
            var look = cameraRest.Prop.GetComponent<LookToTarget>();
            if (look != null) look.Enabled = cameraLookAsBuilt;
        }
        ChangeTextureToAwake();
        singingParticle?.Stop();
        whistlingSound?.Stop();
    }

    /// <summary>Shows the gift box.</summary>
    public void EnableGiftBox() => Show(giftBoxToOpen);

    /// <summary>Turns the gift box over 1 s to the opening orientation.</summary>
    public void EnableGiftBox2()
    {
        if (giftBoxToOpen == null || giftBoxOpenTarget == null) return;
        giftBoxToOpen.Transform.TweenRotate(giftBoxOpenTarget.Transform.EulerAngles, 1f);
    }

    /// <summary>Swaps the closed cap (the box's first child) for the opened one.</summary>
    public void OpenGiftBoxCap()
    {
        Hide(FirstChild(giftBoxToOpen));
        Show(giftBoxCap);
    }

    public void EnableGlove() => Show(Glove);

    /// <summary>Hides the glove and both parts of the gift box.</summary>
    public void HideAll()
    {
        Hide(Glove);
        Hide(giftBoxCap);
        Hide(giftBoxToOpen);
    }

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void EnablePunchParticles() { }

    /// <summary>Sets the time scale.</summary>
    public void StartSloMo(float value) => Time.TimeScale = value;

    /// <summary>Sets the time scale.</summary>
    public void EndSloMo(float value) => Time.TimeScale = value;

    public void EnableMatchBoxAndStick()
    {
        Show(matchBox);
        Show(matchStick);
    }

    /// <summary>Lights the stick (its first child is the flame) and schedules "Throw" after 0.2 s.</summary>
    public void ThrowMatchStick()
    {
        Show(FirstChild(matchStick));
        Invoke(nameof(Throw), LightToThrowSeconds);
    }

    /// <summary>Detaches the match stick and pushes it with a rigid body impulse towards what he faces.</summary>
    public void Throw()
    {
        if (matchStick == null) return;
        var body = Drop(matchStick);
        body.AddForce(MatchStickPush(Transform.Rotation), ForceMode.Impulse);
    }

    /// <summary>The match stick's push for a model turned by <paramref name="facing"/>: the authored impulse turned
    /// by his yaw from the -z facing it was written for.</summary>
    public static Vector3 MatchStickPush(Quaternion facing)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        float yaw = MathF.Atan2(forward.X, forward.Z) + MathF.PI;
        return Vector3.Transform(MatchStickImpulse, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    public void HideMatchBox()
    {
        Hide(matchBox);
        Hide(matchStick);
    }

    /// <summary>Starts the skateboard fall with its ducked voice line.</summary>
    public void MoveSkateBoard()
    {
        var skate = GameObject.FindWithTag(SkateFallTag)?.GetComponent<Animator>();
        if (skate != null) skate.Enabled = true;
        Show(slip);
        var clip = FallDialogue?.Clip;
        if (clip == null) return;
        NeighbourVoice.Speak(clip);
        NeighbourVoice.SetAmbience(NeighbourLookup.Ambience(), NeighbourVoice.DuckedVolume);
        StartCoroutine(waitForDialogueComplete(clip.Length));
    }

    /// <summary>Detaches the teeth and shows them.</summary>
    public void FallTeeth()
    {
        if (teeth == null) return;
        teeth.Transform.SetParent(null);
        Show(teeth);
    }

    /// <summary>Asleep face and snore particles.</summary>
    public void ChangeTextureToSleep()
    {
        var face = FaceRenderer();
        if (face != null) face.Material = SleepTextureMat;
        UpdateSnorParticle(true);
    }

    public void UpdateSnorParticle(bool status)
    {
        if (snorParticle == null) return;
        snorParticle.SetActive(status);
        snorParticle.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>Awake face, no snore particles; every animation state change calls it.</summary>
    public void ChangeTextureToAwake()
    {
        var face = FaceRenderer();
        if (face != null) face.Material = AwakeTextureMat;
        UpdateSnorParticle(false);
    }

    public void ShiftGunInOtherHand() => Show(GunR);

    /// <summary>Plays both shot sounds and schedules "LevelEnd" after 4 s.</summary>
    public void ChangeFaceAfterShoot()
    {
        GunR?.GetComponent<AudioSource>()?.Play();
        ShootD?.GetComponent<AudioSource>()?.Play();
        Invoke(nameof(LevelEnd), ShotToWinSeconds);
    }

    /// <summary>Shows the overlay's win screen.</summary>
    public void LevelEnd() => SceneLookup.Hud()?.ShowLevelWin();

    public void EnablePlant() => Show(plant);

    /// <summary>Detaches the plant with a rigid body so it falls.</summary>
    public void UnParentPlant()
    {
        if (plant != null) Drop(plant);
    }

    public void EnableCrabR()
    {
        Show(crabR);
        Hide(crabL);
    }

    public void EnableCrabL()
    {
        Show(crabL);
        Hide(crabR);
    }

    /// <summary>Both materials of the face mesh become the rash.</summary>
    public void ChangedTextureToRashes()
    {
        var face = FaceRenderer();
        if (face != null) face.Materials = [rashesTextureMat, rashesTextureMat];
    }

    public void EnablePowder() => Show(powder);

    public void DisablePowder() => Hide(powder);

    public void ShowShampoo() => Show(Shampo);

    /// <summary>Time scale back to 1 and the overlay's hit overlay.</summary>
    public void ShowHit()
    {
        Time.TimeScale = 1f;
        SceneLookup.Hud()?.ShowHitOverlay();
    }

    public void ShowStars() => Show(Stars);

    /// <summary>Takes the dye from its place (the first child of the object tagged "Dye") into the left hand.</summary>
    public void PickDye()
    {
        Hide(FirstChild(GameObject.FindWithTag(DyeTag)));
        Show(LPurpleDye);
    }

    /// <summary>Puts the dye back in its place.</summary>
    public void DropDye()
    {
        Show(FirstChild(GameObject.FindWithTag(DyeTag)));
        Hide(LPurpleDye);
    }

    public void SwitchDyeToOtherHand()
    {
        if (LPurpleDye != null && LPurpleDye.ActiveSelf)
        {
            Show(RPurpleDye);
            Hide(LPurpleDye);
        }
        else
        {
            Show(LPurpleDye);
            Hide(RPurpleDye);
        }
    }

    public void EnableFire()
    {
        foreach (var fire in fires) Show(fire);
    }

    /// <summary>Shows the smoke and drops the pie piece.</summary>
    public void EnableSmoke()
    {
        Show(smoke);
        if (piePiece != null) Drop(piePiece);
    }

    public void ShowDustParticle()
    {
        if (dustParticle == null) return;
        dustParticle.Transform.SetParent(null);
        Show(dustParticle);
    }

    /// <summary>Hides every hair piece.</summary>
    public void DisableGrandpaHair()
    {
        foreach (var hair in neighborHair) Hide(hair);
    }

    public void PlaySingingParticle()
    {
        if (singingParticle != null && !singingParticle.IsPlaying) singingParticle.Play();
        if (whistlingSound != null && !whistlingSound.IsPlaying) whistlingSound.Play();
    }

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void StopSingingParticle() { }

    public void EnableSnorParticles()
    {
        if (snorParticle == null) return;
        snorParticle.SetActive(true);
        snorParticle.GetComponent<ParticleSystem>()?.Play();
    }

    public void DisableSnorParticle()
    {
        if (snorParticle == null) return;
        snorParticle.SetActive(false);
        snorParticle.GetComponent<ParticleSystem>()?.Stop();
    }

    public void EnableBook() => Show(book);

    public void DisableBook() => Hide(book);

    public void EnablePunchEffect() => Show(powParticle);

    /// <summary>Parks the main camera at the caught position looking at the neighbour.</summary>
    public void GotCaught()
    {
        if (mainCam != null)
        {
            var look = mainCam.GameObject.GetComponent<LookToTarget>();
            if (look != null) look.Enabled = true;
            if (caughtCamPos != null)
            {
                mainCam.Position = caughtCamPos.Position;
                mainCam.SetParent(caughtCamPos);
            }
        }
        Hide(secondaryCamera);
    }

    public void PlayYummySound()
    {
        if (yummySound != null && !yummySound.IsPlaying) yummySound.Play();
    }

    /// <summary>Moves the pie slice from the table to his hand.</summary>
    public void EnablePieInHand()
    {
        Show(piePiece);
        var pie = PiePiece.Instance;
        if (pie != null && !pie.IsDestroyed) Hide(pie.tablePiePiece);
    }

    public void UnparentPie()
    {
        if (piePiece != null) Drop(piePiece);
    }

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void PlayDiggingSound() { }

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void StopDiggingSound() { }

    /// <summary>Fires "ReadYawn" once until the yawn gate is reopened with <see cref="CanYawnNow"/>(0).</summary>
    public void ReadYawnAnimation()
    {
        if (Constant.YawnCount != 0) return;
        CanYawnNow(1);
        GetComponent<Animator>()?.SetTrigger(ReadYawnTrigger);
    }

    /// <summary>Sets the yawn gate.</summary>
    public void CanYawnNow(int value) => Constant.YawnCount = value;

    /// <summary>Puts every prop back as it sits on him when he is built: detached ones (teeth, dust, match stick, plant,
    /// pie slice) back on him in their place without the body they were given, the shown ones hidden, the hair on;
    /// the pie slice hides. Called by the scene reset.</summary>
    public void CloseAllProps()
    {
        if (BlackFace == null && !warnedNoBlackFace)
        {
            // Every rig has the soot face; without it the rest of the reset must still run.
            warnedNoBlackFace = true;
            Log.Warning($"animation events on '{GameObject.Name}' have no soot face to hide");
        }
        foreach (var rest in propRests) rest.Restore();
        Hide(piePiece);
    }

    /// <summary>Shows or hides every hair piece; each mission start says which.</summary>
    public void SetGrandpaHair(bool shown)
    {
        foreach (var hair in neighborHair)
            if (shown) Show(hair);
            else Hide(hair);
    }

    /// <summary>Shows the electric-shock effect.</summary>
    public void EnableCurrentEffect() => Show(LightingEffect);

    /// <summary>Restores the ducked ambience once the voice line's length has passed.</summary>
    public IEnumerator waitForDialogueComplete(float clipLength)
    {
        yield return new WaitForSeconds(clipLength);
        NeighbourVoice.SetAmbience(NeighbourLookup.Ambience(), NeighbourVoice.FullVolume);
    }

    private static void Show(GameObject? prop)
    {
        if (prop != null && !prop.IsDestroyed) prop.SetActive(true);
    }

    private static void Hide(GameObject? prop)
    {
        if (prop != null && !prop.IsDestroyed) prop.SetActive(false);
    }

    private static GameObject? FirstChild(GameObject? parent) =>
        parent != null && parent.Transform.ChildCount > 0 ? parent.Transform.GetChild(0).GameObject : null;

    /// <summary>Detaches a prop and gives it a rigid body, so it falls (or flies) on its own.</summary>
    private static Rigidbody Drop(GameObject prop)
    {
        prop.Transform.SetParent(null);
        return prop.GetComponent<Rigidbody>() ?? prop.AddComponent<Rigidbody>();
    }

    private MeshRenderer? FaceRenderer() =>
        NeighborMat == null ? null : NeighborMat.GetComponent<MeshRenderer>() ?? NeighborMat.GetComponentInChildren<MeshRenderer>();
}

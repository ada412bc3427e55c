using System.Collections;

namespace Pellwick.Game;

/// <summary>Methods that the neighbour's clips call by name at fixed moments: props, effects, voice lines, prank endings.</summary>
public class NeighborAnimationEvents : GameBehaviour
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

    /// <summary>Shows the gift box.</summary>
    public void EnableGiftBox() => throw new NotImplementedException();

    /// <summary>Turns the gift box over 1 s to the opening orientation.</summary>
    public void EnableGiftBox2() => throw new NotImplementedException();

    /// <summary>Swaps the closed cap for the opened one.</summary>
    public void OpenGiftBoxCap() => throw new NotImplementedException();

    public void EnableGlove() => throw new NotImplementedException();

    /// <summary>Hides the glove and both parts of the gift box.</summary>
    public void HideAll() => throw new NotImplementedException();

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void EnablePunchParticles() => throw new NotImplementedException();

    /// <summary>Sets the time scale.</summary>
    public void StartSloMo(float value) => throw new NotImplementedException();

    /// <summary>Sets the time scale.</summary>
    public void EndSloMo(float value) => throw new NotImplementedException();

    public void EnableMatchBoxAndStick() => throw new NotImplementedException();

    /// <summary>Lights the stick and schedules "Throw" after 0.2 s.</summary>
    public void ThrowMatchStick() => throw new NotImplementedException();

    /// <summary>Detaches the match stick and pushes it with a rigid body impulse.</summary>
    public void Throw() => throw new NotImplementedException();

    public void HideMatchBox() => throw new NotImplementedException();

    /// <summary>Starts the skateboard fall with its ducked voice line.</summary>
    public void MoveSkateBoard() => throw new NotImplementedException();

    public void FallTeeth() => throw new NotImplementedException();

    /// <summary>Asleep face and snore particles.</summary>
    public void ChangeTextureToSleep() => throw new NotImplementedException();

    public void UpdateSnorParticle(bool status) => throw new NotImplementedException();

    /// <summary>Awake face, no snore particles; every animation state change calls it.</summary>
    public void ChangeTextureToAwake() => throw new NotImplementedException();

    public void ShiftGunInOtherHand() => throw new NotImplementedException();

    /// <summary>Plays both shot sounds and schedules "LevelEnd" after 4 s.</summary>
    public void ChangeFaceAfterShoot() => throw new NotImplementedException();

    /// <summary>Shows the overlay's win screen.</summary>
    public void LevelEnd() => throw new NotImplementedException();

    public void EnablePlant() => throw new NotImplementedException();

    /// <summary>Detaches the plant with a rigid body so it falls.</summary>
    public void UnParentPlant() => throw new NotImplementedException();

    public void EnableCrabR() => throw new NotImplementedException();

    public void EnableCrabL() => throw new NotImplementedException();

    public void ChangedTextureToRashes() => throw new NotImplementedException();

    public void EnablePowder() => throw new NotImplementedException();

    public void DisablePowder() => throw new NotImplementedException();

    public void ShowShampoo() => throw new NotImplementedException();

    /// <summary>Time scale back to 1 and the overlay's hit overlay.</summary>
    public void ShowHit() => throw new NotImplementedException();

    public void ShowStars() => throw new NotImplementedException();

    public void PickDye() => throw new NotImplementedException();

    public void DropDye() => throw new NotImplementedException();

    public void SwitchDyeToOtherHand() => throw new NotImplementedException();

    public void EnableFire() => throw new NotImplementedException();

    /// <summary>Shows the smoke and drops the pie piece.</summary>
    public void EnableSmoke() => throw new NotImplementedException();

    public void ShowDustParticle() => throw new NotImplementedException();

    /// <summary>Hides every hair piece.</summary>
    public void DisableGrandpaHair() => throw new NotImplementedException();

    public void PlaySingingParticle() => throw new NotImplementedException();

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void StopSingingParticle() => throw new NotImplementedException();

    public void EnableSnorParticles() => throw new NotImplementedException();

    public void DisableSnorParticle() => throw new NotImplementedException();

    public void EnableBook() => throw new NotImplementedException();

    public void DisableBook() => throw new NotImplementedException();

    public void EnablePunchEffect() => throw new NotImplementedException();

    /// <summary>Parks the main camera at the caught position looking at the neighbour.</summary>
    public void GotCaught() => throw new NotImplementedException();

    public void PlayYummySound() => throw new NotImplementedException();

    /// <summary>Moves the pie slice from the table to his hand.</summary>
    public void EnablePieInHand() => throw new NotImplementedException();

    public void UnparentPie() => throw new NotImplementedException();

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void PlayDiggingSound() => throw new NotImplementedException();

    /// <summary>Receiver without effect for the clips that name it.</summary>
    public void StopDiggingSound() => throw new NotImplementedException();

    /// <summary>Fires "ReadYawn" once until the yawn gate is reopened.</summary>
    public void ReadYawnAnimation() => throw new NotImplementedException();

    /// <summary>Sets the yawn gate.</summary>
    public void CanYawnNow(int value) => throw new NotImplementedException();

    /// <summary>Hides every prop; called by the scene reset.</summary>
    public void CloseAllProps() => throw new NotImplementedException();

    /// <summary>Shows the electric-shock effect.</summary>
    public void EnableCurrentEffect() => throw new NotImplementedException();

    /// <summary>Restores the ducked ambience once the voice line's length has passed.</summary>
    public IEnumerator waitForDialogueComplete(float clipLength) => throw new NotImplementedException();
}

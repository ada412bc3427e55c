/*
 * Records the names of the animation events that the neighbour's clips send, so that a test can
 * compare them with the order a mission's script gives. A test adds the component to the object
 * that carries his animation events before the mission is played, and reads Heard once it is over.
 * Each handler has the name of one event and does nothing but append that name.
 */
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Sits beside his animation events and writes down, in order, every prank event his clips send.</summary>
internal sealed class PrankEventLog : GameBehaviour
{
    /// <summary>
    /// Entries stay in order of arrival and repeats are kept: an event sent twice appears twice. A
    /// reader looking for a sequence therefore has to tolerate extra entries in between.
    /// </summary>
    public readonly List<string> Heard = new();

    /// <summary>
    /// The method's name is what ties it to the event, and nameof writes the same text into the
    /// list. That text must equal the one in the mission's PrankEvents, so renaming a handler
    /// breaks the match. An event without a handler here leaves no entry, and a mission that
    /// expects it cannot pass.
    /// </summary>
    public void EnableGiftBox() => Heard.Add(nameof(EnableGiftBox));
    public void EnableGiftBox2() => Heard.Add(nameof(EnableGiftBox2));
    public void OpenGiftBoxCap() => Heard.Add(nameof(OpenGiftBoxCap));
    public void EnableGlove() => Heard.Add(nameof(EnableGlove));
    public void HideAll() => Heard.Add(nameof(HideAll));
    /// <summary>
    /// Only the name is noted; this handler leaves the time scale alone, so listening does not
    /// alter the run being tested.
    /// </summary>
    public void StartSloMo() => Heard.Add(nameof(StartSloMo));
    public void EndSloMo() => Heard.Add(nameof(EndSloMo));
    public void EnableMatchBoxAndStick() => Heard.Add(nameof(EnableMatchBoxAndStick));
    public void ThrowMatchStick() => Heard.Add(nameof(ThrowMatchStick));
    /// <summary>
    /// Names are compared whole, so a Throw does not satisfy a script that expects ThrowMatchStick.
    /// </summary>
    public void Throw() => Heard.Add(nameof(Throw));
    public void HideMatchBox() => Heard.Add(nameof(HideMatchBox));
    public void MoveSkateBoard() => Heard.Add(nameof(MoveSkateBoard));
    public void FallTeeth() => Heard.Add(nameof(FallTeeth));
    public void ShiftGunInOtherHand() => Heard.Add(nameof(ShiftGunInOtherHand));
    public void ChangeFaceAfterShoot() => Heard.Add(nameof(ChangeFaceAfterShoot));
    public void LevelEnd() => Heard.Add(nameof(LevelEnd));
    public void EnablePlant() => Heard.Add(nameof(EnablePlant));
    public void UnParentPlant() => Heard.Add(nameof(UnParentPlant));
    public void EnableCrabR() => Heard.Add(nameof(EnableCrabR));
    public void EnableCrabL() => Heard.Add(nameof(EnableCrabL));
    public void ChangedTextureToRashes() => Heard.Add(nameof(ChangedTextureToRashes));
    public void EnablePowder() => Heard.Add(nameof(EnablePowder));
    public void DisablePowder() => Heard.Add(nameof(DisablePowder));
    public void ShowShampoo() => Heard.Add(nameof(ShowShampoo));
    public void ShowHit() => Heard.Add(nameof(ShowHit));
    public void ShowStars() => Heard.Add(nameof(ShowStars));
    public void PickDye() => Heard.Add(nameof(PickDye));
    public void DropDye() => Heard.Add(nameof(DropDye));
    public void SwitchDyeToOtherHand() => Heard.Add(nameof(SwitchDyeToOtherHand));
    public void EnableFire() => Heard.Add(nameof(EnableFire));
    public void EnableSmoke() => Heard.Add(nameof(EnableSmoke));
    public void ShowDustParticle() => Heard.Add(nameof(ShowDustParticle));
    public void EnableBook() => Heard.Add(nameof(EnableBook));
    public void DisableBook() => Heard.Add(nameof(DisableBook));
    public void EnablePunchEffect() => Heard.Add(nameof(EnablePunchEffect));
    public void PlayYummySound() => Heard.Add(nameof(PlayYummySound));
    public void EnablePieInHand() => Heard.Add(nameof(EnablePieInHand));
    public void UnparentPie() => Heard.Add(nameof(UnparentPie));
    public void PlayDiggingSound() => Heard.Add(nameof(PlayDiggingSound));
    public void StopDiggingSound() => Heard.Add(nameof(StopDiggingSound));
    public void EnableCurrentEffect() => Heard.Add(nameof(EnableCurrentEffect));
}

using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On mission 5's copy, in front of the secret chamber's door: the hint line tells the player he has found a
/// secret (opening it wins this mission outright), and goes back to the mission's hint when he steps away.</summary>
internal sealed class SecretDoorWhisper : GameBehaviour
{
    public const string Whisper = "A secret door! Open it and his secret is yours";

    public Text HintText = null!;

    [NotCopied] private string? hint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM) || hint != null) return;
        hint = HintText.Content;
        HintText.Content = Whisper;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM) || hint == null) return;
        // a hint that moved on meanwhile stands
        if (HintText.Content == Whisper) HintText.Content = hint;
        hint = null;
    }
}

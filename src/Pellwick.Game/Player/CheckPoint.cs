namespace Pellwick.Game;

/// <summary>Mission-end checkpoint: wins the mission when the player reaches it.</summary>
public class CheckPoint : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        var volume = GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = false;
        SceneLookup.Hud()?.ShowLevelWin();
    }
}

namespace Pellwick.Game;

/// <summary>Radar trigger of the tutorial: disappears when the player enters and restores the time scale on leave.</summary>
public class RadarTutorial : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER)) GameObject.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other) => Time.TimeScale = 1f;
}

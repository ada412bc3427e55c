namespace Pellwick.Game;

/// <summary>Level trigger that wins the mission some time after the neighbour walks into it.</summary>
public class LevelEnd : GameBehaviour
{
    public bool isAllowLipSync = true;

    public GameObject? objectToHide;

    /// <summary>Seconds from the neighbour's entry to the win.</summary>
    public float time = 15f;

    /// <summary>The dialogue has been played.</summary>
    public bool once;

    public AudioSource? dialogue;

    /// <summary>Seconds from the neighbour's entry to the dialogue.</summary>
    public float Dialogue_Delay;

    /// <summary>Plays the dialogue at most once, lip-synced when allowed; called by name.</summary>
    public void PlayDialogue() => throw new NotImplementedException();

    /// <summary>Wins the mission; called by name.</summary>
    public void Finish() => throw new NotImplementedException();
}

using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the survival layer: the puppet in its box. It lends the player's tap side the revived puppet, offers
/// the revive button while the revival would work (the last step, in the puppet's volume), and on the press lets
/// the potions pour and the revival glow while the puppet grows. Everything lent goes back with the layer.</summary>
public sealed class PuppetRevivalSite : GameBehaviour
{
    /// <summary>Seconds the potions pour before the glow.</summary>
    public const float PourSeconds = 0.8f;

    public DetectionScript Detection = null!;
    public Button ReviveButton = null!;

    /// <summary>The puppet standing alive, shown when the growth ends.</summary>
    public GameObject RevivedPuppet = null!;

    public GameObject Potions = null!;
    public GameObject Glow = null!;
    public AudioSource Sparkle = null!;

    [NotCopied] private GameObject? lentOver;
    [NotCopied] private Action? onRevive;

    protected override void Start()
    {
        lentOver = Detection.puppetEnableObject;
        Detection.puppetEnableObject = RevivedPuppet;
        onRevive = Revive;
        ReviveButton.OnClick.AddListener(onRevive);
    }

    protected override void OnDestroy()
    {
        if (onRevive == null) return;
        if (!ReviveButton.IsDestroyed)
        {
            ReviveButton.OnClick.RemoveListener(onRevive);
            ReviveButton.GameObject.SetActive(false);
        }
        if (!Detection.IsDestroyed && Detection.puppetEnableObject == RevivedPuppet) Detection.puppetEnableObject = lentOver!;
    }

    protected override void Update()
    {
        bool offer = Detection.CanReviveInSurvival() && Time.TimeScale > 0f;
        if (ReviveButton.GameObject.ActiveSelf != offer) ReviveButton.GameObject.SetActive(offer);
    }

    /// <summary>The revive button.</summary>
    public void Revive()
    {
        if (!Detection.CanReviveInSurvival()) return;
        Detection.ReLifeAction();
        Potions.SetActive(true);
        Sparkle.Play();
        Invoke(nameof(ShowGlow), PourSeconds);
    }

    public void ShowGlow()
    {
        Potions.SetActive(false);
        Glow.SetActive(true);
    }
}

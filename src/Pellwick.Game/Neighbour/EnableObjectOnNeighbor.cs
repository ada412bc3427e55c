namespace Pellwick.Game;

/// <summary>Swaps an object when the neighbour's hand touches it.</summary>
public class EnableObjectOnNeighbor : GameBehaviour
{
    /// <summary>Tag of the object whose first child is shown; it hides the component's own tag shortcut,
    /// so read the object's tag through <c>GameObject.Tag</c> here.</summary>
    public new string Tag = "";

    /// <summary>Hide the parent instead of the own object.</summary>
    public bool DisableParent;

    public GameObject? DisableObject;

    /// <summary>Tag of the neighbour's hand.</summary>
    public const string HandTag = "EnemyHand";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(HandTag)) return;
        var holder = string.IsNullOrEmpty(Tag) ? null : GameObject.FindWithTag(Tag);
        if (holder != null && holder.Transform.ChildCount > 0) holder.Transform.GetChild(0).GameObject.SetActive(true);
        var hidden = DisableParent ? Transform.Parent?.GameObject : GameObject;
        hidden?.SetActive(false);
        DisableObject?.SetActive(false);
    }
}

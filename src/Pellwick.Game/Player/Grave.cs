namespace Pellwick.Game;

/// <summary>A grave dug up in three tries, uncovering the buried key.</summary>
public class Grave : GameBehaviour
{
    /// <summary>The buried key.</summary>
    public GameObject key = null!;

    public GameObject grave = null!;

    /// <summary>Carries an animation controller.</summary>
    public GameObject Spade = null!;

    /// <summary>Digging attempts so far, shared by every grave and never reset within a run.</summary>
    public static int tries;

    /// <summary>One digging attempt.</summary>
    public void SpadeAnimation() => throw new NotImplementedException();

    /// <summary>Scheduled by name: decides whether the attempt digs through.</summary>
    public void CheckTries() => throw new NotImplementedException();

    /// <summary>Scheduled by name: uncovers the key.</summary>
    public void onDig() => throw new NotImplementedException();
}

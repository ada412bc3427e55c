using System.Collections;

namespace Pellwick.Game;

/// <summary>Base of everything the player collects or places with the action button.</summary>
public class Interactable : GameBehaviour
{
    /// <summary>Number of the tool; the key number when <see cref="IsKey"/>.</summary>
    public int ObjectID;

    /// <summary>Collecting this object wins the mission.</summary>
    public bool showLevelComplete;

    /// <summary>Advance the hint once more after the interaction.</summary>
    public bool ShouldUpdateHint;

    /// <summary>The object is a door key.</summary>
    public bool IsKey;

    /// <summary>Disabled when the object is collected or used.</summary>
    public Collider? objCol;

    /// <summary>The on-screen action button's object.</summary>
    public GameObject interactionBtn = null!;

    /// <summary>Collecting: the object lifted and hidden. Placing: the placed tool shown.</summary>
    public GameObject mObject = null!;

    /// <summary>Marker effect at this spot, switched off after the interaction.</summary>
    public GameObject? CurrentParticle;

    /// <summary>Marker effect of the next spot, switched on after the interaction.</summary>
    public GameObject? targetParticle;

    /// <summary>Seconds before the lift (collecting) or before the placed tool is shown (placing).</summary>
    public float mObjectInteractionTime;

    /// <summary>Seconds before <see cref="CurrentParticle"/> is switched off.</summary>
    public float disableCurrentParticleTime;

    /// <summary>Seconds before <see cref="targetParticle"/> is switched on.</summary>
    public float EnableTargetParticleTime;

    /// <summary>Seconds between the interaction and the mission win.</summary>
    public float levelCompleteTime;

    /// <summary>The HUD of the object tagged "HUD", found when the component starts.</summary>
    public HUD mHud = null!;

    public HintManager mHint = null!;

    public GameManager gameManager = null!;

    public SoundManager soundObject = null!;

    /// <summary>The player camera object that last entered the volume.</summary>
    public GameObject? playerCam;

    /// <summary>Alternates with each collection, so every second run sends no analytics event.</summary>
    public bool Islogged;

    /// <summary>Send the analytics event.</summary>
    public bool ShouldLogEvent = true;

    /// <summary>The action of the button.</summary>
    public virtual void onInteraction() => throw new NotImplementedException();

    /// <summary>Scheduled by name: switches <see cref="CurrentParticle"/> off.</summary>
    public void DisableCurrentParticle() => throw new NotImplementedException();

    /// <summary>Scheduled by name: switches <see cref="targetParticle"/> on.</summary>
    public void EnableTargetParticleSystem() => throw new NotImplementedException();

    /// <summary>Lifts and hides <paramref name="collectObj"/> after <paramref name="wait"/> seconds.</summary>
    public IEnumerator CollectObject(GameObject collectObj, float wait) => throw new NotImplementedException();
}

using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Makes the shock's bolts crackle: every few hundredths of a second they jump to a new angle and
/// some blink out. Only runs while the effect is shown.</summary>
public sealed class ShockFlicker : GameBehaviour
{
    /// <summary>Seconds between two crackles; fast enough to read as electricity, slow enough to see.</summary>
    public float Interval = 0.05f;

    private float wait;

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait = Interval;
        var random = World.Random;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(random.Range(-8f, 8f), random.Range(0f, 360f), random.Range(-8f, 8f));
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(random.Value > 0.25f);
    }

    // put away with every bolt in place, as built: the next shock (or the next mission) starts from whole bolts
    protected override void OnDisable()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(true);
    }
}

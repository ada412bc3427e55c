using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Test-only: counts the colliders of one tag that entered this object's trigger volume.</summary>
internal sealed class TriggerProbe : GameBehaviour
{
    public string WatchedTag = "";
    public int Entries;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == WatchedTag) Entries++;
    }
}

using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy: switches off the scene objects the mission showed outside its own tree (its
/// tutorial overlays) when the copy goes, so a retry or the next mission starts with none of them left.</summary>
internal sealed class HideWithMission : GameBehaviour
{
    public GameObject[] Objects = [];

    protected override void OnDestroy()
    {
        foreach (var go in Objects)
            if (go != null && !go.IsDestroyed) go.SetActive(false);
    }
}

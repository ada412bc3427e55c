using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the copy of the mission played in the dark: the house's lamps that his routine does not need go out
/// and the night's ambient light sinks, so the torch is what the player sees by; all of it comes back when the
/// copy goes.</summary>
internal sealed class DarkensTheHouse : GameBehaviour
{
    /// <summary>The ambient light of the dark house: enough to make out a doorway, not a tool.</summary>
    public static readonly Color DarkAmbient = new(0.09f, 0.09f, 0.13f);

    public GameObject[] Lamps = [];

    [NotCopied] private List<GameObject>? putOut;
    [NotCopied] private Color ambient;
    [NotCopied] private bool dark;

    protected override void Start()
    {
        var settings = RenderScene.For(World).Settings;
        ambient = settings.AmbientColor;
        settings.AmbientColor = DarkAmbient;
        dark = true;
        putOut = new List<GameObject>();
        foreach (var lamp in Lamps)
        {
            if (lamp == null || !lamp.ActiveSelf) continue;
            lamp.SetActive(false);
            putOut.Add(lamp);
        }
    }

    protected override void OnDestroy()
    {
        if (!dark) return;
        RenderScene.For(World).Settings.AmbientColor = ambient;
        foreach (var lamp in putOut ?? [])
            if (!lamp.IsDestroyed) lamp.SetActive(true);
    }

    /// <summary>Every lamp of the house and its grounds outside the rooms named.</summary>
    public static GameObject[] LampsOutside(HouseObjects house, params string[] keptRooms)
    {
        var kept = keptRooms.Select(r => house.Rooms[r].Transform).ToArray();
        return [.. house.Root.GetComponentsInChildren<Light>(includeInactive: true)
            .Where(l => !kept.Any(room => l.Transform.IsChildOf(room)))
            .Select(l => l.GameObject)];
    }
}

/*
 * Builds the tutorial's four hint panels under the HUD's play controls and hands them out as one
 * set. The scene's object tree is the only store: For looks up the root and each panel by name and
 * builds just what is absent, so separate callers get different TutorialOverlays objects around
 * the same panels. A panel switched on through one set therefore reads as active through another,
 * which is how the mission 1 walkthrough follows the tutorial's progress.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The four overlays of mission 1's tutorial, built once into the HUD's play controls (so they show only
/// while the player has control) and switched on and off by the tutorial steps.</summary>
internal sealed class TutorialOverlays
{
    private static readonly Color Back = new(0.05f, 0.06f, 0.1f, 0.78f);

    public required GameObject WalkForward { get; init; }
    public required GameObject Swipe { get; init; }
    public required GameObject Collect { get; init; }
    public required GameObject Place { get; init; }

    public IEnumerable<GameObject> All => [WalkForward, Swipe, Collect, Place];

    /// <summary>The overlays of a scene, made on first use and kept under its HUD.</summary>
    public static TutorialOverlays For(GamePlayObjects scene)
    {
        var items = scene.Hud.Items.GetComponent<RectTransform>()!;
        var existing = items.Transform.Find("TutorialOverlays");
        var root = existing?.GetComponent<RectTransform>() ?? Ui.CreateElement("TutorialOverlays", items).Stretch();
        // The panels' ActiveInHierarchy depends on this root, so it is switched on even when it
        // was found rather than made.
        root.GameObject.SetActive(true);
        var world = root.World;
        return new TutorialOverlays
        {
            WalkForward = Find(root, "WalkForwardOverlay") ?? Overlay(root, "WalkForwardOverlay", "shape/arrow", "Press W to walk to the garden"),
            Swipe = Find(root, "SwipeOverlay") ?? Overlay(root, "SwipeOverlay", "shape/arrow", "Move the mouse to look around"),
            Collect = Find(root, "CollectOverlay") ?? Overlay(root, "CollectOverlay", "icon/hand", KeyLabels.Expand(world, "Press {action} to pick up the present")),
            Place = Find(root, "PlaceOverlay") ?? Overlay(root, "PlaceOverlay", "icon/hand", KeyLabels.Expand(world, "Press {action} to leave it on his mat")),
        };
    }

    private static GameObject? Find(RectTransform root, string name) => root.Transform.Find(name)?.GameObject;

    private static GameObject Overlay(RectTransform root, string name, string icon, string text)
    {
        var panel = Ui.CreatePanel(name, root, Back, 16f);
        // Panel, pointer and text all let pointer input through to whatever lies beneath them.
        panel.RaycastTarget = false;
        panel.RectTransform.Place(Anchor.Bottom, new Vector2(0f, -190f), new Vector2(620f, 120f));
        var hand = Ui.CreateImage("Pointer", panel, icon);
        hand.Color = HudLayout.Accent;
        hand.RaycastTarget = false;
        hand.RectTransform.Place(Anchor.Left, new Vector2(24f, 0f), new Vector2(72f));
        var line = Ui.CreateText("Text", panel, text, 24f);
        line.RaycastTarget = false;
        // Centred 48 right of the middle of a 620-wide panel, the 500-wide text runs from 108 to
        // 608, leaving the left end to the pointer.
        line.RectTransform.Place(Anchor.Center, new Vector2(48f, 0f), new Vector2(500f, 100f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}

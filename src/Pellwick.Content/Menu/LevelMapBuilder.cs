/*
 * Builds the Episode 1 panel: a sideways scroll view with a path picture and one button per
 * mission, plus fixed headings, back and Go buttons. Positions come from LevelMapLayout, and
 * LevelButton makes each mission's button and hands its parts to a state component. Pressing a
 * mission or Go calls the menu, while back goes to the episode manager. Build also stores the
 * scroll view on the menu, where LoadingScreenBuilder reads it, so this must run before the
 * loading screen is built.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Episode 1's panel: the horizontally scrolling map of the twelve missions along the path to Mr. Pellwick's
/// door, each button finished, current or locked, with back and Go buttons.</summary>
internal static class LevelMapBuilder
{
    public const float MapHeight = LevelMapLayout.ContentHeight;

    public static GameObject Build(MenuBuild b, Component screen, EpisodeManager episodes)
    {
        var panel = Ui.CreateElement("Episode1Map", screen).Stretch();
        panel.GameObject.SetActive(false);
        panel.GameObject.AddComponent<ScrollerMovement>();

        MenuUi.Label("Heading", panel, "Episode 1 · The Neighbour", MenuStyle.TitleSize, MenuStyle.Cream, shadow: 3f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 34f), new Vector2(900f, 60f));
        MenuUi.Label("Hint", panel, "Drag the map · pick a mission", 20f, MenuStyle.SoftText)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 92f), new Vector2(900f, 30f));

        var scroll = Ui.CreateScrollView("LevelScroller", panel, new Vector2(LevelMapLayout.ContentWidth, MapHeight), horizontal: true, vertical: false);
        // Anchoring to the left and right edges at mid-height, with a width delta of 0, makes the
        // view as wide as the panel while its height stays fixed.
        scroll.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        scroll.RectTransform.Pivot = Anchor.Center;
        scroll.RectTransform.SizeDelta = new Vector2(0f, MapHeight);
        scroll.RectTransform.AnchoredPosition = new Vector2(0f, 16f);
        // Only the colour is cleared; the Image component itself stays on the scroll view.
        scroll.GetComponent<Image>()!.Color = Color.Black.WithAlpha(0f);
        scroll.GameObject.SetActive(false); // the panel's EnableScrollers shows it with the panel
        b.Menu.levelScroller = scroll;
        panel.GameObject.AddComponent<EnableScrollers>(e => e.Scrollers = scroll.GameObject);

        var content = scroll.Content!;
        var strip = b.Picture("Path", content, MenuPictures.MapStrip);
        strip.RectTransform.Place(Anchor.TopLeft, Vector2.Zero, new Vector2(LevelMapLayout.ContentWidth, MapHeight));
        // Missions count from 1, matching ButtonCentre and the catalogue titles, so the loop
        // includes the last number.
        for (int k = 1; k <= LevelMapLayout.Missions; k++) LevelButton(b, content, k);

        var back = MenuUi.TextButton("Back", panel, "Back", MenuStyle.Dusk, new Vector2(180f, 64f), episodes.BackButtonEasyEpisodes);
        back.RectTransform.Place(Anchor.BottomLeft, new Vector2(40f, -36f), new Vector2(180f, 64f));

        // Worked out once from the unlock index at build time; the Go label and the line beside it
        // keep this number until the menu is built again.
        int next = MainMenu.GoMissionFor(b.UnlockIndex);
        var go = MenuUi.TextButton("Go", panel, $"GO!  Mission {next}", MenuStyle.Accent, new Vector2(320f, 76f), b.Menu.BtnGoPressed,
            icon: "icon/play", fontSize: 30f);
        go.RectTransform.Place(Anchor.BottomRight, new Vector2(-40f, -30f), new Vector2(320f, 76f));
        MenuUi.Label("NextUp", panel, $"Next up: {MissionCatalogue.TitleOf(next)}", 22f, MenuStyle.Gold, shadow: 2f).RectTransform.Parent()
            .Place(Anchor.Bottom, new Vector2(0f, -52f), new Vector2(520f, 40f));
        return panel.GameObject;
    }

    /// <summary>One mission button: its picture is set by its look; the glow, highlight and number show the current one.</summary>
    private static void LevelButton(MenuBuild b, RectTransform content, int mission)
    {
        const float size = MenuPictures.LevelButtonSize;
        // The result is unused here. The call comes before CreateImage, which is given only the
        // picture's name and not the world.
        MenuPictures.Get(b.World, MenuPictures.LevelLocked);
        var image = Ui.CreateImage($"Level {mission}", content, MenuPictures.LevelLocked, preserveAspect: false);
        image.RectTransform.Place(Anchor.TopLeft, LevelMapLayout.ButtonCentre(mission), new Vector2(size));
        // Centring the pivot makes the point from ButtonCentre the middle of the button instead of
        // its corner. Mission 1 is centred at (240, 160) and mission 2 at (440, 300).
        image.RectTransform.Pivot = Anchor.Center;

        var glow = b.Picture("Glow", image, MenuPictures.LevelGlow);
        glow.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(200f));
        glow.GameObject.AddComponent<ScaleAnim>();
        var selected = b.Picture("Selected", image, MenuPictures.LevelCurrent);
        selected.RaycastTarget = true; // the button's own picture is off while it is the current one
        selected.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(size));
        var number = MenuUi.Label("Number", image, mission.ToString(System.Globalization.CultureInfo.InvariantCulture), 46f, MenuStyle.Cream, shadow: 3f);
        // The number is handled through the label's parent, so placing or hiding that parent takes
        // the whole label with it.
        var numberGroup = number.RectTransform.Parent();
        numberGroup.Place(Anchor.Center, new Vector2(0f, -6f), new Vector2(size, size * 0.7f));
        numberGroup.GameObject.SetActive(false); // shown for finished and current missions
        // Both marks start hidden, so a new button looks locked until its state component changes
        // it.
        foreach (var go in new[] { glow.GameObject, selected.GameObject }) go.SetActive(false);

        var caption = Ui.CreateText("Name", image, MissionCatalogue.TitleOf(mission), 18f);
        caption.Color = MenuStyle.Cream;
        caption.RectTransform.Place(Anchor.Bottom, new Vector2(0f, 26f), new Vector2(190f, 26f));

        var button = image.GameObject.AddComponent<Button>();
        // The lambda captures this call's own mission parameter, so each button reports its own
        // number.
        button.OnClick.AddListener(() => b.Menu.BtnPressed(mission));
        // Hands over the three pictures and the parts to switch on or off. The index has to match
        // the number in the click handler, or a button would show one mission's state and start
        // another.
        image.GameObject.AddComponent<ButtonLocStateManagement>(s =>
        {
            s.index = mission;
            s.lockSprite = MenuPictures.Get(b.World, MenuPictures.LevelLocked);
            s.UnlockSprite = MenuPictures.Get(b.World, MenuPictures.LevelFinished);
            s.SelectedSprite = MenuPictures.Get(b.World, MenuPictures.LevelCurrent);
            s.levelNumberText = numberGroup.GameObject;
            s.selectedState = selected.GameObject;
            s.selectedStateGlow = glow.GameObject;
        });
    }
}

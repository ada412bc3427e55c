/*
 * Builds the hidden loading screen and connects it to the menu, which gets the screen and the
 * briefing text. LoadingProgress drives the bar and its label from the menu's background load, and
 * RotateAll turns the spinner. The level map must be built first, because its scroll view is read
 * from the menu here.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The loading screen: the mission briefing on a card, a progress bar and a spinner.</summary>
internal static class LoadingScreenBuilder
{
    /// <summary>What the loading screen says when no briefing was put on it.</summary>
    public const string DefaultBriefing = "Stay out of Mr. Pellwick's sight, find the tools, set up the prank. Hide if he spots you!";

    public static void Build(MenuBuild b)
    {
        var screen = Ui.CreatePanel("Loading", b.Canvas, MenuStyle.Night);
        screen.RectTransform.Stretch();
        // While the screen is inactive LoadingProgress does not run; showing it triggers OnEnable,
        // which starts the bar at the load's current progress.
        screen.GameObject.SetActive(false);
        b.Menu.waitingBG = screen.GameObject;
        b.Picture("Backdrop", screen, MenuPictures.TitleBackdrop).RectTransform.Stretch();
        Ui.CreatePanel("Shade", screen, new Color(0.03f, 0.04f, 0.12f, 0.78f)).RectTransform.Stretch();
        // Nothing in the level map moves while the next scene takes over.
        screen.GameObject.AddComponent<DisableScrollRect>(d => d.Object = b.Menu.levelScroller.GameObject);

        MenuUi.Label("Heading", screen, "Your mission", MenuStyle.TitleSize, MenuStyle.Gold, shadow: 3f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 90f), new Vector2(900f, 60f));
        var card = MenuUi.Card("Briefing", screen, new Vector2(860f, 240f));
        card.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        var brief = Ui.CreateText("Description", card, DefaultBriefing, 27f);
        brief.Color = MenuStyle.Cream;
        // Lets a long briefing shrink, down to size 16, to fit the 780 by 184 area left inside the
        // card's margins.
        brief.BestFit = true;
        brief.MinFontSize = 16f;
        brief.RectTransform.Stretch(40f, 28f, 40f, 28f);
        b.Menu.DescText = brief;

        var bar = Ui.CreatePanel("Progress", screen, MenuStyle.Muted, 12f);
        bar.RectTransform.Place(Anchor.Bottom, new Vector2(0f, -120f), new Vector2(620f, 24f));
        var fill = Ui.CreatePanel("Fill", bar, MenuStyle.Accent, 12f);
        fill.RectTransform.Stretch();
        // LoadingProgress sets only FillAmount, from 0 to 1, so the panel covers the whole bar and
        // is revealed sideways.
        fill.FillMethod = UiFillMethod.Horizontal;
        var label = Ui.CreateText("Label", screen, "", 20f);
        label.Color = MenuStyle.SoftText;
        label.RectTransform.Place(Anchor.Bottom, new Vector2(0f, -74f), new Vector2(620f, 36f));
        screen.GameObject.AddComponent<LoadingProgress>(l => { l.Fill = fill; l.Label = label; });

        var spinner = b.Picture("Spinner", screen, MenuPictures.Spinner);
        spinner.Color = MenuStyle.Gold;
        spinner.RectTransform.Place(Anchor.BottomRight, new Vector2(-60f, -50f), new Vector2(72f));
        // With the pivot in the middle the spinner turns in place instead of swinging around its
        // corner.
        spinner.RectTransform.Pivot = Anchor.Center;
        spinner.GameObject.AddComponent<RotateAll>(r => { r.Direction = Directions.FORWARD; r.speed = 270f; });
    }
}

/*
 * Builds two hidden popups on the menu canvas and stores their root objects on the menu, which can
 * then show them. Build makes the link question and ends by calling BuildQuit for the quit
 * question. In both, the yes button calls a menu method and the no button only hides the popup
 * again.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The yes/no popups: the one asked before the game opens a web page (rating, privacy policy), and the one
/// asked before it quits.</summary>
internal static class ConfirmPopupBuilder
{
    public static void Build(MenuBuild b)
    {
        var popup = Ui.CreateElement("ConfirmPopup", b.Canvas).Stretch();
        popup.GameObject.SetActive(false);
        b.Menu.ConfirmPopUp = popup.GameObject;
        MenuUi.Dimmer(popup);
        var card = MenuUi.Card("Card", popup, new Vector2(620f, 300f));
        MenuUi.PopIn(card);
        var question = Ui.CreateText("Message", card, "", 30f);
        question.Color = MenuStyle.Cream;
        question.RectTransform.Place(Anchor.Top, new Vector2(0f, 40f), new Vector2(540f, 120f));
        // The text starts empty and is handed to the menu, because this popup serves more than one
        // question.
        b.Menu.Msg = question;
        var yes = MenuUi.TextButton("Yes", card, "Yes", MenuStyle.Accent, new Vector2(200f, 66f), b.Menu.GoToLink, b.Clicks, b.Sounds.Confirm);
        yes.RectTransform.Place(Anchor.Bottom, new Vector2(-120f, -36f), new Vector2(200f, 66f));
        // Refusing only deactivates the popup, so the same objects are ready for the next
        // question.
        var no = MenuUi.TextButton("No", card, "No", MenuStyle.Dusk, new Vector2(200f, 66f), () => popup.GameObject.SetActive(false), b.Clicks, b.Sounds.Back);
        no.RectTransform.Place(Anchor.Bottom, new Vector2(120f, -36f), new Vector2(200f, 66f));
        BuildQuit(b);
    }

    /// <summary>
    /// Follows the same steps with a fixed question and wider buttons: 220 wide, centred 125 either
    /// side of the middle, they leave a gap of 30.
    /// </summary>
    private static void BuildQuit(MenuBuild b)
    {
        var popup = Ui.CreateElement("QuitPopup", b.Canvas).Stretch();
        popup.GameObject.SetActive(false);
        b.Menu.quitPopup = popup.GameObject;
        MenuUi.Dimmer(popup);
        var card = MenuUi.Card("Card", popup, new Vector2(620f, 300f));
        MenuUi.PopIn(card);
        var question = Ui.CreateText("Message", card, "Leave Pellwick Pranks?", 30f);
        question.Color = MenuStyle.Cream;
        question.RectTransform.Place(Anchor.Top, new Vector2(0f, 40f), new Vector2(540f, 120f));
        var yes = MenuUi.TextButton("QuitYes", card, "Quit  [Enter]", MenuStyle.Accent, new Vector2(220f, 66f), b.Menu.QuitGame, b.Clicks, b.Sounds.Confirm);
        yes.RectTransform.Place(Anchor.Bottom, new Vector2(-125f, -36f), new Vector2(220f, 66f));
        // Ties the button to the Next control, which its label presents as Enter.
        yes.GameObject.AddComponent<ControlBinding>(c => c.Id = ControlIds.Next);
        var no = MenuUi.TextButton("QuitNo", card, "Stay  [Esc]", MenuStyle.Dusk, new Vector2(220f, 66f), () => popup.GameObject.SetActive(false), b.Clicks, b.Sounds.Back);
        no.RectTransform.Place(Anchor.Bottom, new Vector2(125f, -36f), new Vector2(220f, 66f));
    }
}

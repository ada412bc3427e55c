using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The yes/no popup asked before the game opens a web page (rating, privacy policy).</summary>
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
        b.Menu.Msg = question;
        var yes = MenuUi.TextButton("Yes", card, "Yes", MenuStyle.Accent, new Vector2(200f, 66f), b.Menu.GoToLink, b.Clicks, b.Sounds.Confirm);
        yes.RectTransform.Place(Anchor.Bottom, new Vector2(-120f, -36f), new Vector2(200f, 66f));
        var no = MenuUi.TextButton("No", card, "No", MenuStyle.Dusk, new Vector2(200f, 66f), () => popup.GameObject.SetActive(false), b.Clicks, b.Sounds.Back);
        no.RectTransform.Place(Anchor.Bottom, new Vector2(120f, -36f), new Vector2(200f, 66f));
    }
}

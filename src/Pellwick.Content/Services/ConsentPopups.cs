/*
 * Builds two popups in code and registers their builder methods under the resource paths that
 * CCPAHandler declares. Each builder asks Frame for a canvas and card, adds the popup component to
 * the canvas, fills in the text through Words, then places buttons and connects them to the
 * component's methods. The builders return the canvas object, so the backdrop, the card and the
 * component travel together. Nothing here decides what an answer means; that is left to the popup
 * components.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The two consent popup templates, registered by resource path: the consent popup a new player answers
/// before the game starts, and the withdraw popup reached from the menu's settings.</summary>
public static class ConsentPopups
{
    public const string ConsentTitle = "Before you start pranking";
    /// <summary>
    /// The wording makes promises about what is recorded and where consent can be withdrawn, so a
    /// change in either has to be matched here.
    /// </summary>
    public const string ConsentBody =
        "Pellwick Pranks keeps a record of how you play (missions started, won and lost) to make the game better, "
        + "and shows ads for our other games. California residents have rights over this data under the CCPA. "
        + "You can read how we handle it below, and you can withdraw your consent any time in Settings.";
    public const string AgreeLabel = "I agree";
    public const string PrivacyLabel = "Privacy Policy";
    public const string TermsLabel = "Terms of Service";

    public const string WithdrawTitle = "Withdraw your consent?";
    public const string WithdrawBody =
        "If you withdraw, we stop using your play data. The game will ask for your consent again before you can go on playing.";
    public const string WithdrawLabel = "Withdraw";
    public const string KeepLabel = "Keep playing";

    /// <summary>
    /// Hands over the methods themselves, not finished popups. StartSceneBuilder calls this before
    /// it registers the start scene, whose CCPAHandler belongs to the same paths.
    /// </summary>
    public static void Register(World world)
    {
        world.Resources.Register(CCPAHandler.ConsentPopupPath, BuildConsentPopup);
        world.Resources.Register(CCPAHandler.ConsentWithdrawPopupPath, BuildWithdrawPopup);
    }

    private static GameObject BuildConsentPopup()
    {
        var (canvas, card) = Frame("CCPA_Popup", new Vector2(760f, 470f));
        var popup = canvas.GameObject.AddComponent<CCPAPopup>();
        // The body starts 90 below the card's top and is 196 high, so it ends at 286. The link row
        // starts at 470 - 118 - 54 = 298, which leaves 12 between them; a taller body needs a
        // taller card.
        Words(card, ConsentTitle, ConsentBody, new Vector2(760f, 196f));

        var privacy = ServiceStyle.CreateButton("Privacy Policy", card, PrivacyLabel, primary: false, new Vector2(250f, 54f));
        privacy.RectTransform.Place(Anchor.Bottom, new Vector2(-140f, -118f), new Vector2(250f, 54f));
        var terms = ServiceStyle.CreateButton("Terms of Service", card, TermsLabel, primary: false, new Vector2(250f, 54f));
        terms.RectTransform.Place(Anchor.Bottom, new Vector2(140f, -118f), new Vector2(250f, 54f));
        var agree = ServiceStyle.CreateButton("Agree", card, AgreeLabel, primary: true, new Vector2(320f, 68f));
        // Bottom offsets are negative to move up. This button covers 30 to 98 above the card's
        // edge, and the link row begins at 118.
        agree.RectTransform.Place(Anchor.Bottom, new Vector2(0f, -30f), new Vector2(320f, 68f));

        privacy.OnClick.AddListener(popup.PrivacyBtnClicked);
        terms.OnClick.AddListener(popup.TermsBtnClicked);
        agree.OnClick.AddListener(popup.AcceptBtnClicked);
        return canvas.GameObject;
    }

    private static GameObject BuildWithdrawPopup()
    {
        var (canvas, card) = Frame("ConsentWithdraw_Popup", new Vector2(680f, 340f));
        var popup = canvas.GameObject.AddComponent<ConsentWithdrawPopup>();
        // Here the body ends at 90 + 136 = 226 and the buttons start at 340 - 32 - 64 = 244.
        Words(card, WithdrawTitle, WithdrawBody, new Vector2(680f, 136f));

        var keep = ServiceStyle.CreateButton("Keep", card, KeepLabel, primary: true, new Vector2(260f, 64f));
        keep.RectTransform.Place(Anchor.Bottom, new Vector2(140f, -32f), new Vector2(260f, 64f));
        var withdraw = ServiceStyle.CreateButton("Withdraw", card, WithdrawLabel, primary: false, new Vector2(220f, 64f));
        withdraw.RectTransform.Place(Anchor.Bottom, new Vector2(-140f, -32f), new Vector2(220f, 64f));

        // Yes answers the question in the title, so it belongs to the Withdraw button and No to
        // the Keep button, although Keep is the one styled as primary.
        withdraw.OnClick.AddListener(popup.YesBtnClicked);
        keep.OnClick.AddListener(popup.NoBtnClicked);
        return canvas.GameObject;
    }

    /// <summary>A canvas over the game with a dimmed backdrop that takes every click, and a card in the middle.</summary>
    private static (Canvas, Image) Frame(string name, Vector2 size)
    {
        var canvas = Ui.CreateCanvas(name, ServiceStyle.PopupSortOrder);
        Ui.CreatePanel("Backdrop", canvas, ServiceStyle.Backdrop).RectTransform.Stretch();
        return (canvas, ServiceStyle.CreateCard("Card", canvas, size));
    }

    /// <summary>The title at the top of the card and the body below it, in a block of the card's width less its margins.</summary>
    private static void Words(Image card, string title, string body, Vector2 cardWidthAndBodyHeight)
    {
        // The vector carries two unrelated measures: X is the card's width and Y the body's
        // height. A 760 wide card gives text 680 wide, 40 in from each side.
        float width = cardWidthAndBodyHeight.X - 80f;
        var heading = ServiceStyle.CreateLabel("Title", card, title, 36f, ServiceStyle.Title);
        heading.RectTransform.Place(Anchor.Top, new Vector2(0f, 26f), new Vector2(width, 48f));
        var text = ServiceStyle.CreateLabel("Body", card, body, 23f, ServiceStyle.Body, TextAlignment.UpperCenter);
        text.RectTransform.Place(Anchor.Top, new Vector2(0f, 90f), new Vector2(width, cardWidthAndBodyHeight.Y));
        text.BestFit = true; // a wide system font must not spill the words over the buttons
    }
}

/*
 * Builds two ad panels on a shared canvas and the AdPlacementHandler that runs them. Create has
 * each panel built by its own method, which returns the panel's root object with the picture and
 * buttons the handler needs. It then fills the handler's fields, connects the clicks to its
 * methods and hides both roots. Showing or hiding a panel takes only its root, because everything
 * the panel draws hangs beneath it. The start scene and the panel previews both get their handler
 * from here.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The ad placement handler with its two house-ad panels on one scene-surviving canvas: the small panel in the
/// corner of the result screens, and the large one that stands in for a full-screen ad that did not arrive.</summary>
public static class HouseAdPanels
{
    public const string SmallCaption = "More from Pellwick";
    public const string LargeTitle = "More pranks from Pellwick";
    public const string LargeLine = "New missions, new neighbours, the same old grump.";

    /// <summary>Builds the canvas, both panels (hidden) and the handler wired to them.</summary>
    public static AdPlacementHandler Create(World world, string houseAdAddress)
    {
        var canvas = Ui.CreateCanvas("Ad Placements", ServiceStyle.PanelsSortOrder);
        var (small, smallPicture, smallButton) = BuildSmall(canvas);
        var (large, largePicture, getIt, close) = BuildLarge(canvas);
        var handler = canvas.GameObject.AddComponent<AdPlacementHandler>(h =>
        {
            // Go by the assignments, not the field names: the mainMenu fields hold the small panel
            // and the levelEnd fields the large one.
            h.mainMenuCPObject = small;
            h.levelEndCPObject = large;
            h.mainMenuImage = smallPicture;
            h.levelEndImage = largePicture;
            // Both pictures come from the world's sprite store, so creating a second handler in
            // the same world doesn't paint them again.
            h.DefaultCPImageSmall = HouseAdPictures.Small(world);
            h.DefaultCPImageLarge = HouseAdPictures.Large(world);
            h.DefaultAndroidCPURL = houseAdAddress;
        });
        // The small panel's click goes to ClickLevelEndAd although its object is stored in
        // mainMenuCPObject; the PH methods serve the large panel.
        smallButton.OnClick.AddListener(handler.ClickLevelEndAd);
        getIt.OnClick.AddListener(handler.ClickLevelEndPHAd);
        close.OnClick.AddListener(handler.CloseLevelEndPHAd);
        // Hidden last, once the handler holds its references and the listeners are in place.
        small.SetActive(false);
        large.SetActive(false);
        return handler;
    }

    private static (GameObject, Image, Button) BuildSmall(Canvas canvas)
    {
        var edge = Ui.CreatePanel("House Ad Small", canvas, ServiceStyle.CardEdge, cornerRadius: 18f);
        edge.RectTransform.Place(Anchor.BottomRight, new Vector2(-24f, -24f), new Vector2(366f, 262f));
        // The edge shows as a 3 unit rim, so the face is 360 by 256. It is also the button's
        // target graphic, which is why the picture and the pill lying on it give up raycasts.
        var face = Ui.CreatePanel("Face", edge, ServiceStyle.Card, cornerRadius: 15f);
        face.RectTransform.Stretch(3f, 3f, 3f, 3f);
        var picture = Ui.CreatePanel("Picture", face, Color.White);
        // 344 by 194 keeps the 16:9 shape of the painted pictures. It ends at 8 + 194 = 202, and
        // the caption row starts at 256 - 10 - 36 = 210.
        picture.RectTransform.Place(Anchor.Top, new Vector2(0f, 8f), new Vector2(344f, 194f));
        picture.RaycastTarget = false;
        var caption = ServiceStyle.CreateLabel("Caption", face, SmallCaption, 19f, ServiceStyle.Body, TextAlignment.MiddleLeft);
        caption.RectTransform.Place(Anchor.BottomLeft, new Vector2(14f, -10f), new Vector2(210f, 36f));
        var pill = Ui.CreatePanel("Get It Now", face, ServiceStyle.Primary, cornerRadius: 16f);
        pill.RectTransform.Place(Anchor.BottomRight, new Vector2(-10f, -10f), new Vector2(126f, 36f));
        pill.RaycastTarget = false;
        ServiceStyle.CreateLabel("Label", pill, "Get it now", 19f, ServiceStyle.PrimaryLabel).RectTransform.Stretch();
        // the whole card is the button: a tap anywhere on it opens the house ad
        var button = edge.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return (edge.GameObject, picture, button);
    }

    private static (GameObject, Image, Button, Button) BuildLarge(Canvas canvas)
    {
        // An element of its own holds the backdrop and the card, so a single SetActive on it
        // switches the dimming and the panel together.
        var root = Ui.CreateElement("House Ad Large", canvas).Stretch();
        Ui.CreatePanel("Backdrop", root, ServiceStyle.Backdrop).RectTransform.Stretch();
        var card = ServiceStyle.CreateCard("Card", root, new Vector2(900f, 640f));
        var picture = Ui.CreatePanel("Picture", card, Color.White, cornerRadius: 0f);
        // 860 by 484 is again close to 16:9, with a margin of 20 in the 900 wide card. The picture
        // ends at 504, above the button at 640 - 34 - 64 = 542 and the title at 530.
        picture.RectTransform.Place(Anchor.Top, new Vector2(0f, 20f), new Vector2(860f, 484f));
        picture.RaycastTarget = false;
        var title = ServiceStyle.CreateLabel("Title", card, LargeTitle, 32f, ServiceStyle.Title, TextAlignment.MiddleLeft);
        title.RectTransform.Place(Anchor.BottomLeft, new Vector2(24f, -66f), new Vector2(560f, 44f));
        var line = ServiceStyle.CreateLabel("Line", card, LargeLine, 21f, ServiceStyle.Muted, TextAlignment.MiddleLeft);
        line.RectTransform.Place(Anchor.BottomLeft, new Vector2(24f, -28f), new Vector2(560f, 32f));
        var getIt = ServiceStyle.CreateButton("Get It Now", card, "Get it now", primary: true, new Vector2(250f, 64f));
        getIt.RectTransform.Place(Anchor.BottomRight, new Vector2(-24f, -34f), new Vector2(250f, 64f));
        var close = Ui.CreateButton("Close", card, icon: "icon/cross", color: new Color(0f, 0f, 0f, 0.55f));
        // Lies over the picture's corner, 12 inside its edges (32 less the margin of 20), so it
        // has to be created after the picture.
        close.RectTransform.Place(Anchor.TopRight, new Vector2(-32f, 32f), new Vector2(52f, 52f));
        // Half of the 52 unit side, which makes the button round.
        close.GetComponent<Image>()!.CornerRadius = 26f;
        return (root.GameObject, picture, getIt, close);
    }
}

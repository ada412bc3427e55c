/*
 * Builds the story board as an inactive layer over the canvas and gives it to the menu. Each entry
 * of the page list fills one page of a paged view with a picture and a caption. The arrows call
 * the DragScrollRect bound to that view, while each dot has a ButtonAction of its own. Skip and
 * the last page's start button both hide the board, and the start button then runs the menu's play
 * action.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The first-run story board: four illustrated pages in a paged view that the player swipes or steps
/// through with the arrows and the numbered page dots.</summary>
internal static class StoryBoardBuilder
{
    /// <summary>
    /// Array order is page order. The view's page count and the position of the start button follow
    /// from the length, so a page can be added here alone, but the list must not be empty because
    /// Build looks up the last page.
    /// </summary>
    private static readonly (string Picture, string Caption)[] pages =
    [
        (MenuPictures.StoryHouse, "Across the street lives Mr. Pellwick. He has a sign for kids like you."),
        (MenuPictures.StoryNeighbour, "He hates kids, and every ball that lands in his garden is gone for good."),
        (MenuPictures.StoryPrank, "Time to teach him a lesson: sneak in, find the tools, set up a prank..."),
        (MenuPictures.StoryHide, "...and don't get caught. Hide when he comes looking!"),
    ];

    public static int PageCount => pages.Length;

    public static void Build(MenuBuild b)
    {
        var board = Ui.CreateElement("StoryBoard", b.Canvas).Stretch();
        board.GameObject.SetActive(false); // the menu shows it on the first run only
        b.Menu.storyBoard = board.GameObject;
        var dim = MenuUi.Dimmer(board);
        dim.Color = new Color(0.03f, 0.03f, 0.08f, 0.9f);

        var frame = MenuUi.Card("Frame", board, new Vector2(1000f, 600f));
        frame.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        var paged = Ui.CreatePagedView("Pages", frame, pages.Length);
        paged.RectTransform.Stretch(14f, 14f, 14f, 14f);
        paged.GetComponent<Image>()!.Color = MenuStyle.Night;
        paged.IndicatorHighlightColor = MenuStyle.Gold;
        var swipe = paged.GameObject.AddComponent<DragScrollRect>(d => d.paing = paged);

        // Relies on the paged view having created one child per entry, in order, so that child i
        // takes entry i.
        var pagesRoot = paged.Content!.Transform;
        for (int i = 0; i < pages.Length; i++)
        {
            var page = pagesRoot.GetChild(i).GameObject.GetComponent<RectTransform>()!;
            var art = b.Picture("Picture", page, pages[i].Picture);
            // Leaves 110 units free at the bottom for the caption, which is 70 high and raised by
            // 34, so it fills 34 to 104 above the page's edge.
            art.RectTransform.Stretch(0f, 0f, 0f, 110f);
            var caption = Ui.CreateText("Caption", page, pages[i].Caption, 25f);
            caption.Color = MenuStyle.Cream;
            caption.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            caption.RectTransform.Pivot = Anchor.Bottom;
            // The anchors span the page's width, so -160 means 160 units narrower than the page,
            // not an absolute width.
            caption.RectTransform.SizeDelta = new Vector2(-160f, 70f);
            caption.RectTransform.AnchoredPosition = new Vector2(0f, -34f);
        }
        foreach (var indicator in paged.Indicators)
        {
            var action = indicator.GameObject.AddComponent<ButtonAction>();
            MenuUi.WireClick(indicator.GetComponent<Button>()!, action.CallParentFunction, b.Clicks, b.Sounds.Click);
        }

        var left = MenuUi.IconButton("Previous", frame, "shape/arrow", MenuStyle.Dusk, 64f, swipe.Left, b.Clicks, b.Sounds.Click);
        left.RectTransform.Place(Anchor.Left, new Vector2(-20f, -40f), new Vector2(64f));
        left.RectTransform.Pivot = Anchor.Center;
        // Both arrows use the same image, turned a quarter in opposite directions. The centred
        // pivot makes it turn in place and puts its middle 20 units outside the frame's edge.
        left.RectTransform.Rotation = -90f;
        var right = MenuUi.IconButton("Next", frame, "shape/arrow", MenuStyle.Dusk, 64f, swipe.Right, b.Clicks, b.Sounds.Click);
        right.RectTransform.Place(Anchor.Right, new Vector2(20f, -40f), new Vector2(64f));
        right.RectTransform.Pivot = Anchor.Center;
        right.RectTransform.Rotation = 90f;

        void Close() => board.GameObject.SetActive(false);
        var skip = MenuUi.TextButton("Skip", board, "Skip", MenuStyle.Dusk, new Vector2(150f, 56f), Close, b.Clicks, b.Sounds.Click);
        skip.RectTransform.Place(Anchor.TopRight, new Vector2(-30f, 22f), new Vector2(150f, 56f));

        // The last page ends with a way straight into the game.
        var lastPage = pagesRoot.GetChild(pages.Length - 1).GameObject.GetComponent<RectTransform>()!;
        // The button is a child of the last page, not of the frame, so it moves with that page.
        // The board is hidden before the play action runs, so it does not cover what follows.
        var start = MenuUi.TextButton("StartPranking", lastPage, "Let's prank!", MenuStyle.Accent, new Vector2(250f, 66f), () =>
        {
            Close();
            b.Menu.OnPlayButtonPressed();
        }, b.Clicks, b.Sounds.Confirm, fontSize: 28f);
        // Raised by 128 to sit over the picture, 24 units above the top of the caption.
        start.RectTransform.Place(Anchor.BottomRight, new Vector2(-24f, -128f), new Vector2(250f, 66f));
    }
}

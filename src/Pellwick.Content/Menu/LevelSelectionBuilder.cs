/*
 * Builds the hidden level-selection screen: a backdrop, a chooser with three cards, and the map,
 * diary and credits panels. The episode manager is created first because the panel builders wire
 * their back buttons to it; then it receives the panels, the chooser and the pictures of the two
 * lockable cards. Card clicks go to the manager, while the credits button switches the objects
 * itself. Lock texts and the diary's padlock are decided from the unlock index when the screen is
 * built.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The level-selection screen: the episode chooser with its three cards (Episode 1, Episode 2 and the prank
/// diary) and the three panels behind them (the level map, the diary, the credits).</summary>
internal static class LevelSelectionBuilder
{
    public static void Build(MenuBuild b)
    {
        var screen = Ui.CreatePanel("LevelSelection", b.Canvas, MenuStyle.Night);
        screen.RectTransform.Stretch();
        screen.GameObject.SetActive(false); // the play button shows it
        b.Picture("Backdrop", screen, MenuPictures.TitleBackdrop).RectTransform.Stretch();
        Ui.CreatePanel("Shade", screen, new Color(0.04f, 0.05f, 0.14f, 0.62f)).RectTransform.Stretch();
        b.Menu.LevelSelectionScreen = screen.GameObject;

        // The chooser's component and sound sit on a holder that stays shown with the screen: hiding the cards
        // (when a panel opens) would otherwise cut the button's sound off at once.
        var holder = Ui.CreateElement("EpisodeChooser", screen).Stretch();
        // The source is also added to the shared list of effect sources, beside those other
        // builders may register.
        var source = MenuUi.EffectSource(holder.GameObject, b.Sounds.Confirm);
        b.EffectSources.Add(source);
        var episodes = holder.GameObject.AddComponent<EpisodeManager>(e => e.mMainMenu = b.Menu);
        // The cards hang under this child of the holder, so they can be hidden while the manager
        // and its sound source stay active.
        var chooser = Ui.CreateElement("EpisodeMenu", holder).Stretch();

        var map = LevelMapBuilder.Build(b, screen, episodes);
        var diary = PrankDiaryBuilder.Build(b, screen, episodes);
        var credits = CreditsBuilder.Build(b, screen, episodes);
        // The list order is map, diary, credits, which differs from the order of the cards on
        // screen. Keep it in step with the manager's use of the list.
        episodes.episodes.AddRange([map, diary, credits]);
        episodes.episodeMenu = chooser.GameObject;

        MenuUi.Label("Heading", chooser, "Choose an episode", MenuStyle.TitleSize, MenuStyle.Cream, shadow: 3f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 60f), new Vector2(900f, 60f));

        // Cards are 372 wide and centred 410 apart, which leaves a gap of 38 between neighbours.
        EpisodeCard(b, chooser, "Episode1", new Vector2(-410f, 10f), MenuPictures.EpisodeOne, "Episode 1",
            $"The Neighbour · {b.Finished} of {LevelMapLayout.Missions} pranks", episodes.ShowEasyEpisodes);
        // This only chooses the line of text. The card gets the locked picture either way, and the
        // manager is given the open one as real.
        bool survivalOpen = b.UnlockIndex >= EpisodeManager.SurvivalUnlockIndex;
        var two = EpisodeCard(b, chooser, "Episode2", new Vector2(0f, 10f), MenuPictures.EpisodeTwoLocked, "Episode 2",
            survivalOpen ? "Survival · save the puppet" : "Survival · finish mission 4 to open", episodes.ShowHardEpisodes);
        // EpisodeCard returns the picture and not the card, so this object is the artwork alone;
        // hiding it would leave the title and the click area.
        episodes.lockedHard = two.GameObject;
        episodes.real = MenuPictures.Get(b.World, MenuPictures.EpisodeTwo);

        bool diaryOpen = b.UnlockIndex >= EpisodeManager.SecondPanelUnlockIndex;
        var three = DiaryCard(b, chooser, new Vector2(410f, 10f), diaryOpen, episodes.ShowMediumEpisodes);
        episodes.lockedMedium = three.GameObject;

        var back = MenuUi.TextButton("Back", chooser, "Back", MenuStyle.Dusk, new Vector2(180f, 64f), b.Menu.GoBack);
        back.RectTransform.Place(Anchor.BottomLeft, new Vector2(40f, -36f), new Vector2(180f, 64f));
        // Shows the panel and hides the cards directly, without a manager method. The holder stays
        // active, and returning relies on the panel's own back button.
        var creditsButton = MenuUi.TextButton("CreditsButton", chooser, "Credits", MenuStyle.Dusk, new Vector2(180f, 64f), () =>
        {
            credits.SetActive(true);
            chooser.GameObject.SetActive(false);
        }, b.Clicks, b.Sounds.Click);
        creditsButton.RectTransform.Place(Anchor.BottomRight, new Vector2(-40f, -36f), new Vector2(180f, 64f));
    }

    /// <summary>A card with a picture, a name and a line under it; the whole card is the button.</summary>
    private static Image EpisodeCard(MenuBuild b, RectTransform parent, string name, Vector2 at, string picture, string title, string line, Action onClick)
    {
        var card = MenuUi.Card(name, parent, new Vector2(372f, 330f));
        card.RectTransform.AnchoredPosition = at;
        var art = b.Picture("Picture", card, picture);
        art.RaycastTarget = true;
        art.RectTransform.Place(Anchor.Top, new Vector2(0f, 12f), new Vector2(348f, 194f));
        MenuUi.Label("Title", card, title, MenuStyle.HeadingSize, MenuStyle.Gold).RectTransform.Parent()
            .Place(Anchor.Top, new Vector2(0f, 214f), new Vector2(340f, 44f));
        var sub = MenuUi.Label("Line", card, line, 19f, MenuStyle.SoftText);
        sub.RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 262f), new Vector2(340f, 50f));
        // The button sits on the card and uses the card as its target graphic, so its visual
        // feedback applies to the card and not to the picture returned below.
        card.GameObject.AddComponent<Button>(btn => btn.TargetGraphic = card).OnClick.AddListener(onClick);
        return art;
    }

    /// <summary>
    /// Draws its picture from plain panels and icons, and returns the page so that the manager gets
    /// the same kind of part as from EpisodeCard.
    /// </summary>
    private static Image DiaryCard(MenuBuild b, RectTransform parent, Vector2 at, bool open, Action onClick)
    {
        var card = MenuUi.Card("PrankDiaryCard", parent, new Vector2(372f, 330f));
        card.RectTransform.AnchoredPosition = at;
        var page = Ui.CreatePanel("Picture", card, Color.FromHex("#F3E6C8"), 14f);
        page.RectTransform.Place(Anchor.Top, new Vector2(0f, 12f), new Vector2(348f, 194f));
        // The five rules start at 44, 72, 100, 128 and 156; the last ends at 160, inside the
        // page's height of 194.
        for (int i = 0; i < 5; i++)
        {
            var ruled = Ui.CreatePanel($"Line {i + 1}", page, Color.FromHex("#C9B48A"), 0f);
            ruled.RaycastTarget = false;
            ruled.RectTransform.Place(Anchor.Top, new Vector2(20f, 44f + i * 28f), new Vector2(260f, 4f));
        }
        var tick = Ui.CreateImage("Tick", page, "icon/check");
        tick.Color = MenuStyle.Accent;
        tick.RaycastTarget = false;
        tick.RectTransform.Place(Anchor.Left, new Vector2(36f, 0f), new Vector2(70f, 70f));
        // The shade is added after the lines and tick and stretched over the page, with the same
        // corner radius of 14. An open diary never gets these objects.
        if (!open)
        {
            var shade = Ui.CreatePanel("Locked", page, new Color(0.04f, 0.05f, 0.14f, 0.7f), 14f);
            shade.RaycastTarget = false;
            shade.RectTransform.Stretch();
            var padlock = Ui.CreateImage("Padlock", shade, "icon/lock");
            padlock.RaycastTarget = false;
            padlock.Color = MenuStyle.SoftText;
            padlock.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(84f, 84f));
        }
        MenuUi.Label("Title", card, "Prank Diary", MenuStyle.HeadingSize, MenuStyle.Gold).RectTransform.Parent()
            .Place(Anchor.Top, new Vector2(0f, 214f), new Vector2(340f, 44f));
        MenuUi.Label("Line", card, open ? "Every prank you pulled" : "Opens after five pranks", 19f, MenuStyle.SoftText)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 262f), new Vector2(340f, 50f));
        var button = card.GameObject.AddComponent<Button>(btn => btn.TargetGraphic = card);
        // The action is wired even when the diary is locked, so the handler is still called; only
        // the click source and sound are left out.
        MenuUi.WireClick(button, onClick, open ? b.Clicks : null, open ? b.Sounds.Click : null);
        return page;
    }
}

/*
 * Builds the diary as an inactive panel with a heading, a summary line, a grid of mission cards
 * and a Back button, and returns it for the caller to activate. For each mission, Build gets a
 * look from the unlock index and a record from the preferences store, and Entry turns the two into
 * texts, colours and an icon. Progress is read while building, so the cards show it as it stood at
 * that moment.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The second panel, opened after five pranks: a diary page per mission (done, next or still secret) and
/// the player's record so far.</summary>
internal static class PrankDiaryBuilder
{
    public static GameObject Build(MenuBuild b, Component screen, EpisodeManager episodes)
    {
        var panel = Ui.CreateElement("PrankDiary", screen).Stretch();
        panel.GameObject.SetActive(false);
        MenuUi.Label("Heading", panel, "Prank Diary", MenuStyle.TitleSize, MenuStyle.Cream, shadow: 3f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 34f), new Vector2(900f, 60f));
        // Survival depends on the unlock index reaching its threshold, not on the number of
        // finished missions printed beside it.
        bool survival = b.UnlockIndex >= EpisodeManager.SurvivalUnlockIndex;
        MenuUi.Label("Record", panel, $"Pranks pulled: {b.Finished} of {LevelMapLayout.Missions}   ·   Survival: {(survival ? "open" : "locked")}",
            22f, MenuStyle.Gold).RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 96f), new Vector2(900f, 32f));

        var grid = Ui.CreateElement("Pages", panel);
        grid.Place(Anchor.Center, new Vector2(0f, 20f), new Vector2(1160f, 420f));
        // Four columns need 4 × 280 + 3 × 13 = 1159 of the grid's 1160 units, and the three rows
        // of twelve missions need 3 × 130 + 2 × 13 = 416 of 420, so a larger cell or gap, or a
        // further row, needs a larger grid.
        const int columns = 4;
        const float cellW = 280f, cellH = 130f, gap = 13f;
        var records = new MissionRecordStore(Prefs.Store);
        for (int k = 1; k <= LevelMapLayout.Missions; k++)
        {
            // Missions count from 1 but cells from 0: mission 6 has index 5, so it lands in column
            // 1, row 1, at (293, 143).
            int col = (k - 1) % columns, row = (k - 1) / columns;
            var at = new Vector2(col * (cellW + gap), row * (cellH + gap));
            Entry(grid, k, at, new Vector2(cellW, cellH), ButtonLocStateManagement.LookFor(k, b.UnlockIndex), records.Read(k));
        }

        var back = MenuUi.TextButton("Back", panel, "Back", MenuStyle.Dusk, new Vector2(180f, 64f), episodes.BackButtonMediumEpisodes, b.Clicks, b.Sounds.Back);
        back.RectTransform.Place(Anchor.BottomLeft, new Vector2(40f, -36f), new Vector2(180f, 64f));
        return panel.GameObject;
    }

    private static void Entry(RectTransform grid, int mission, Vector2 at, Vector2 size, ButtonLocStateManagement.Look look, MissionRecord record)
    {
        // The look, not the record, decides whether a card counts as done; the record only
        // supplies text.
        var done = look == ButtonLocStateManagement.Look.Finished;
        var card = Ui.CreatePanel($"Mission {mission}", grid, done ? Color.FromHex("#F3E6C8") : MenuStyle.Card, 14f);
        card.RectTransform.Place(Anchor.TopLeft, at, size);
        var ink = done ? Color.FromHex("#3B2A22") : MenuStyle.SoftText;
        var number = Ui.CreateText("Number", card, $"Mission {mission}", 18f);
        number.Color = done ? Color.FromHex("#8A6A4A") : MenuStyle.SoftText;
        number.Alignment = TextAlignment.UpperLeft;
        number.RectTransform.Stretch(16f, 12f, 16f, 0f);
        // Only a locked mission hides its title, so the current one is already named while its
        // state line says it is up next.
        var title = Ui.CreateText("Title", card, look == ButtonLocStateManagement.Look.Locked ? "???" : MissionCatalogue.TitleOf(mission), 24f);
        title.Color = ink;
        title.Alignment = TextAlignment.MiddleLeft;
        // The right inset of 60 keeps the title clear of the mark, which is 46 wide and sits 14 in
        // from the card's right edge.
        title.RectTransform.Stretch(16f, 30f, 60f, 30f);
        var state = Ui.CreateText("State", card, look switch
        {
            ButtonLocStateManagement.Look.Finished => RecordText.Pranked(record),
            ButtonLocStateManagement.Look.Current => "Up next",
            _ => "Still a secret",
        }, 17f);
        state.Color = done ? MenuStyle.AccentDark : look == ButtonLocStateManagement.Look.Current ? MenuStyle.Gold : MenuStyle.Muted;
        state.Alignment = TextAlignment.LowerLeft;
        state.RectTransform.Stretch(16f, 0f, 16f, 12f);
        var mark = Ui.CreateImage("Mark", card, done ? "icon/check" : look == ButtonLocStateManagement.Look.Current ? "icon/star" : "icon/lock");
        mark.Color = done ? MenuStyle.Accent : look == ButtonLocStateManagement.Look.Current ? MenuStyle.Gold : MenuStyle.Muted;
        mark.RaycastTarget = false;
        mark.RectTransform.Place(Anchor.Right, new Vector2(-14f, 0f), new Vector2(46f, 46f));
        // the player's record, one short row between the title and the state line, clear of the mark
        var line = Ui.CreateText("RecordLine", card, RecordText.DiaryLine(record), 13f);
        line.Color = done ? Color.FromHex("#6B5440") : MenuStyle.SoftText;
        line.Alignment = TextAlignment.LowerLeft;
        // Both this line and the state line are aligned to the bottom, so the insets of 34 and 12
        // put this one 22 units higher; the right inset of 60 again leaves room for the mark.
        line.RectTransform.Stretch(16f, 0f, 60f, 34f);
    }
}

/*
 * Builds the hidden credits panel from a fixed table of headings and bodies, laid out in rows on
 * one card with the version in a corner. LevelSelectionBuilder calls Build, adds the returned
 * object to the episode manager's panels and shows it from its own credits button. Leaving goes
 * through the episode manager passed in.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The third panel: who made the game, and how to play it on a keyboard.</summary>
internal static class CreditsBuilder
{
    /// <summary>
    /// Each entry becomes one row in this order; the card's fixed height has room for these four.
    /// </summary>
    private static readonly (string Heading, string Body)[] sections =
    [
        ("Pellwick Pranks", "A sneaky little game about a grumpy neighbour and the kids he keeps chasing off his lawn."),
        ("Made with", "C# on .NET, a home-grown engine, and every picture and sound drawn and synthesised in code."),
        ("How to play", "WASD or arrows to walk, mouse to look, Shift to run, E to use, Space to hide, Esc to pause."),
        ("Thanks", "To everyone who ever lost a ball over a fence. This one is for you."),
    ];

    public static GameObject Build(MenuBuild b, Component screen, EpisodeManager episodes)
    {
        var panel = Ui.CreateElement("Credits", screen).Stretch();
        panel.GameObject.SetActive(false);
        MenuUi.Label("Heading", panel, "Credits", MenuStyle.TitleSize, MenuStyle.Cream, shadow: 3f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 34f), new Vector2(900f, 60f));
        var card = MenuUi.Card("Card", panel, new Vector2(860f, 470f));
        card.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        for (int i = 0; i < sections.Length; i++)
        {
            var (heading, body) = sections[i];
            var h = Ui.CreateText($"Heading {i + 1}", card, heading, 26f);
            h.Color = MenuStyle.Gold;
            h.Alignment = TextAlignment.UpperLeft;
            // Rows are 108 apart. The heading starts at 30 and is 34 high, so the body starts at
            // 64. For the last row, i = 3, the body runs from 388 to 448 on a card 470 high; a
            // fifth would start at 462 and run off it.
            h.RectTransform.Place(Anchor.TopLeft, new Vector2(40f, 30f + i * 108f), new Vector2(780f, 34f));
            var t = Ui.CreateText($"Body {i + 1}", card, body, 20f);
            t.Color = MenuStyle.SoftText;
            t.Alignment = TextAlignment.UpperLeft;
            t.RectTransform.Place(Anchor.TopLeft, new Vector2(40f, 64f + i * 108f), new Vector2(780f, 60f));
        }
        MenuUi.Label("Version", card, "Version " + Application.Version, 16f, MenuStyle.Muted, TextAlignment.LowerRight)
            .RectTransform.Parent().Place(Anchor.BottomRight, new Vector2(-24f, -14f), new Vector2(300f, 24f));
        // The handler is the manager's hard-episodes one, although this panel shows credits, so a
        // change to that method also affects this button.
        var back = MenuUi.TextButton("Back", panel, "Back", MenuStyle.Dusk, new Vector2(180f, 64f), episodes.BackButtonHardEpisodes, b.Clicks, b.Sounds.Back);
        back.RectTransform.Place(Anchor.BottomLeft, new Vector2(40f, -36f), new Vector2(180f, 64f));
        return panel.GameObject;
    }
}

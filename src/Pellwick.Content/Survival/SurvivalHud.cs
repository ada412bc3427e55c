using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The survival episode's part of the HUD: the step display at the top, the assistant's card under it,
/// and the dig and revive buttons in the action button's place. All of it stays hidden in the story missions;
/// the survival layer of the running template shows it.</summary>
public static class SurvivalHud
{
    public static readonly Color StepColor = new(0.55f, 0.25f, 0.65f, 0.9f);

    public static SurvivalHudObjects Build(HudObjects hud)
    {
        var items = hud.Items.GetComponent<RectTransform>()!;
        var display = Ui.CreatePanel("SurvivalSteps", items, new Color(0.08f, 0.05f, 0.12f, 0.8f), 14f);
        display.RectTransform.Place(Anchor.Top, new Vector2(0f, 14f), new Vector2(470f, 58f));
        display.RaycastTarget = false;
        var counter = Ui.CreateText("StepNumber", display, "", 16f);
        counter.Color = HudLayout.Accent;
        counter.RectTransform.Place(Anchor.Top, new Vector2(0f, 3f), new Vector2(450f, 20f));
        var step = Ui.CreateText("StepText", display, "", 21f);
        step.BestFit = true;
        step.RectTransform.Stretch(12f, 22f, 12f, 4f);
        display.GameObject.SetActive(false);

        // the assistant's card: the step's sentence, shown a while at each new step
        var assistantRoot = Ui.CreateElement("Assistant", items);
        assistantRoot.Place(Anchor.Top, new Vector2(0f, 86f), new Vector2(560f, 96f));
        var card = Ui.CreatePanel("Panel", assistantRoot, HudLayout.PanelColor, 16f);
        card.RectTransform.Stretch();
        card.RaycastTarget = false;
        var face = Ui.CreateImage("Face", card, HudSprites.Bulb);
        face.Color = HudLayout.Accent;
        face.RectTransform.Place(Anchor.Left, new Vector2(14f, 0f), new Vector2(52f));
        var instruction = Ui.CreateText("Instruction", card, "", 24f);
        instruction.BestFit = true;
        instruction.Alignment = TextAlignment.MiddleLeft;
        instruction.RectTransform.Stretch(80f, 10f, 16f, 10f);
        var close = Ui.CreateButton("Close", card, null, "icon/cross", new Color(0f, 0f, 0f, 0.4f));
        close.GetComponent<RectTransform>()!.Place(Anchor.TopRight, new Vector2(-4f, 4f), new Vector2(30f));
        var assistant = assistantRoot.GameObject.AddComponent<Assistant>(a =>
        {
            a.instruction = instruction;
            a.Panel = card.GameObject;
            a.closeButton = close.GameObject;
        });
        close.OnClick.AddListener(assistant.onCloseTap);
        assistantRoot.GameObject.SetActive(false);

        var dig = Round(items, "DigButton", HudSprites.Spade, "E  dig");
        var revive = Round(items, "ReviveButton", HudSprites.Sparkle, "E  revive");
        hud.Buttons[dig.GameObject.Name] = dig;
        hud.Buttons[revive.GameObject.Name] = revive;
        return new SurvivalHudObjects(display.GameObject, counter, step, assistant, dig, revive);
    }

    // In the action button's place, with its key: only one of them is ever offered at a time.
    private static Button Round(RectTransform parent, string name, string icon, string key)
    {
        const float size = 130f;
        var b = Ui.CreateButton(name, parent, null, icon, HudLayout.GoColor);
        b.GetComponent<RectTransform>()!.Place(Anchor.BottomRight, new Vector2(-40f, -40f), new Vector2(size));
        b.GetComponent<Image>()!.CornerRadius = size * 0.5f;
        b.Transform.Find("Icon")!.GetComponent<RectTransform>()!.Stretch(size * 0.22f, size * 0.14f, size * 0.22f, size * 0.3f);
        var hint = Ui.CreateText("Key", b, key, 17f);
        hint.Color = new Color(1f, 1f, 1f, 0.9f);
        hint.RectTransform.Place(Anchor.Center, new Vector2(0f, size * 0.5f - 16f), new Vector2(160f, 22f));
        b.GameObject.AddComponent<ControlBinding>(c => c.Id = ControlIds.Action);
        b.GameObject.SetActive(false);
        return b;
    }
}

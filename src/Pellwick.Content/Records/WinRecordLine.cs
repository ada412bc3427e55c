using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The line on the win panel with the mission's record ("Best: 1:12 · won unseen"), written each time the panel opens.</summary>
public sealed class WinRecordLine : GameBehaviour
{
    private const float TextSize = 22f;
    private static readonly Color Ink = Color.FromHex("#F2C14E");

    public Text Line = null!;

    [SetInPlay] public MissionRecordKeeper? Keeper;

    /// <summary>Puts the line into a win panel's content group, under its title.</summary>
    public static WinRecordLine Attach(GameObject content)
    {
        var text = Ui.CreateText("RecordLine", content.GetComponent<RectTransform>()!, "", TextSize);
        text.Color = Ink;
        text.RectTransform.Place(Anchor.Center, new Vector2(0f, -112f), new Vector2(560f, 30f));
        return text.GameObject.AddComponent<WinRecordLine>(l => l.Line = text);
    }

    protected override void OnEnable()
    {
        Keeper ??= World.FindObjectOfType<MissionRecordKeeper>();
        Keeper?.Settle();
        Line.Content = Keeper != null ? RecordText.WinLine(Keeper.Current) : "";
    }
}

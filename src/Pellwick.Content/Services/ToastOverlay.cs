using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Shows short messages (reminders that came due while the game runs, where the desktop has no notification
/// service) at the top of the window, one after another, each for a few real seconds. It registers itself as the
/// world's toast presenter.</summary>
public sealed class ToastOverlay : GameBehaviour, IToastPresenter
{
    /// <summary>Real seconds a toast stays up, the last of them fading.</summary>
    public const float ShowSeconds = 6f;
    private const float FadeSeconds = 0.6f;
    private static readonly Color CardColor = new(0.1f, 0.12f, 0.17f, 0.96f);

    public GameObject panel = null!;
    public Image accent = null!;
    public Text title = null!;
    public Text message = null!;

    [NotCopied] private readonly Queue<(string Title, string Message, Color Accent)> waiting = new();
    [NotCopied] private float shownFor = -1f;

    public static ToastOverlay Create()
    {
        var canvas = Ui.CreateCanvas("Toast Overlay", ServiceStyle.ToastSortOrder);
        var card = Ui.CreatePanel("Toast", canvas, CardColor, cornerRadius: 16f);
        card.RectTransform.Place(Anchor.Top, new Vector2(0f, 24f), new Vector2(620f, 96f));
        card.RaycastTarget = false; // a toast never takes a click meant for the game
        var bar = Ui.CreatePanel("Accent", card, Color.White, cornerRadius: 6f);
        bar.RectTransform.Place(Anchor.Left, new Vector2(14f, 0f), new Vector2(12f, 64f));
        bar.RaycastTarget = false;
        var head = ServiceStyle.CreateLabel("Title", card, "", 24f, ServiceStyle.Title, TextAlignment.MiddleLeft);
        head.RectTransform.Place(Anchor.TopLeft, new Vector2(44f, 10f), new Vector2(560f, 34f));
        var body = ServiceStyle.CreateLabel("Message", card, "", 22f, ServiceStyle.Body, TextAlignment.UpperLeft);
        body.RectTransform.Place(Anchor.TopLeft, new Vector2(44f, 46f), new Vector2(560f, 42f));
        var toast = canvas.GameObject.AddComponent<ToastOverlay>(t =>
        {
            t.panel = card.GameObject;
            t.accent = bar;
            t.title = head;
            t.message = body;
        });
        card.GameObject.SetActive(false);
        return toast;
    }

    /// <summary>The toast on screen, or null.</summary>
    public string? Showing => panel.ActiveSelf ? message.Content : null;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        World.Services.Register<IToastPresenter>(this);
    }

    public void ShowToast(string heading, string text, Color color)
    {
        waiting.Enqueue((heading ?? "", text ?? "", color));
        if (shownFor < 0f) Next();
    }

    protected override void Update()
    {
        if (shownFor < 0f) return;
        shownFor += Time.UnscaledDeltaTime;
        float alpha = Math.Clamp((ShowSeconds - shownFor) / FadeSeconds, 0f, 1f);
        panel.GetComponent<Image>()!.Color = CardColor.WithAlpha(CardColor.A * alpha);
        title.Color = ServiceStyle.Title.WithAlpha(alpha);
        message.Color = ServiceStyle.Body.WithAlpha(alpha);
        accent.Color = accent.Color.WithAlpha(alpha);
        if (shownFor >= ShowSeconds) Next();
    }

    private void Next()
    {
        if (waiting.Count == 0)
        {
            shownFor = -1f;
            panel.SetActive(false);
            return;
        }
        var (heading, text, color) = waiting.Dequeue();
        title.Content = heading;
        message.Content = text;
        accent.Color = color.WithAlpha(1f);
        shownFor = 0f;
        panel.SetActive(true);
    }
}

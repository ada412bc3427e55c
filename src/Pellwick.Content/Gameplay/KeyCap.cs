using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A key cap drawn on the HUD that lights up while its key (or its arrow twin) is held, so a desktop player
/// sees which keys walk.</summary>
public sealed class KeyCap : GameBehaviour
{
    public static readonly Color Idle = new(0.08f, 0.09f, 0.14f, 0.7f);
    public static readonly Color Held = new(0.98f, 0.72f, 0.2f, 0.9f);

    public Key Key;
    public Key Alternative;
    public Image? Face;

    protected override void Update()
    {
        if (Face == null) return;
        bool down = Input.GetKey(Key) || (Alternative != Key.None && Input.GetKey(Alternative));
        var color = down ? Held : Idle;
        if (Face.Color != color) Face.Color = color;
    }
}

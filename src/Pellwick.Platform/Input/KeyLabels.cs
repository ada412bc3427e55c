using System.Text;

namespace Pellwick.Platform;

/// <summary>Key names as the screen shows them, taken from the world's key bindings (the host registers the player's
/// own; without one, the default bindings). Texts name a control's key with a token in braces, "{action}", so a
/// rebound key renames every label and hint that mentions it.</summary>
public static class KeyLabels
{
    /// <summary>The world's bindings: the host's registered ones, else the defaults (registered on first use).</summary>
    public static KeyBindings Bindings(World world)
    {
        var bindings = world.Services.Find<KeyBindings>();
        if (bindings != null) return bindings;
        bindings = KeyBindings.CreateDefault();
        world.Services.Register(bindings);
        return bindings;
    }

    /// <summary>How a key is written on a key cap.</summary>
    public static string NameOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Backspace => "Backspace",
        Key.Delete => "Del",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The first key of a control, named; "?" when the control has no key.</summary>
    public static string Of(World world, string controlId)
    {
        var keys = Bindings(world).KeysOf(controlId);
        return keys.Count == 0 ? "?" : NameOf(keys[0]);
    }

    /// <summary>The text with every "{control}" token replaced by that control's key name; other text stays.</summary>
    public static string Expand(World world, string text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('{') < 0) return text;
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (open < 0 || close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            sb.Append(Of(world, text.Substring(open + 1, close - open - 1)));
            i = close + 1;
        }
        return sb.ToString();
    }
}

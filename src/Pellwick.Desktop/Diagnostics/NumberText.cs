/*
 * Formats words and numbers into one fixed buffer of 128 characters. Clear starts a line, the
 * Append calls chain onto it and Text exposes the filled part. The next line overwrites that part,
 * so use Text before calling Clear again.
 */
using System.Globalization;

namespace Pellwick.Desktop;

/// <summary>Builds short overlay lines into a reused buffer, so showing numbers every frame allocates nothing.</summary>
internal sealed class NumberText
{
    private readonly char[] buffer = new char[128];
    private int length;

    public ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public NumberText Clear()
    {
        length = 0;
        return this;
    }

    public NumberText Append(ReadOnlySpan<char> text)
    {
        int n = Math.Min(text.Length, buffer.Length - length);
        text[..n].CopyTo(buffer.AsSpan(length));
        length += n;
        return this;
    }

    public NumberText Append(double value, string format)
    {
        // A number that does not fit is left out whole and length stays as it was, whereas text is
        // cut to the room left.
        if (value.TryFormat(buffer.AsSpan(length), out int written, format, CultureInfo.InvariantCulture)) length += written;
        return this;
    }

    public NumberText Append(long value)
    {
        if (value.TryFormat(buffer.AsSpan(length), out int written, default, CultureInfo.InvariantCulture)) length += written;
        return this;
    }
}

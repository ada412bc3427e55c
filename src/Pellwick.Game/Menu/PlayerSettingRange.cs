namespace Pellwick.Game;

/// <summary>One numeric player setting: its name in the settings file, its default and the range it is kept in.
/// The settings file, the session settings and the settings slider all read the same definition.</summary>
public sealed record PlayerSettingRange(string Key, float Default, float Minimum, float Maximum)
{
    /// <summary>The value held inside the range; a value that is not a number keeps <paramref name="keep"/>.</summary>
    public float Clamp(float value, float keep) => float.IsFinite(value) ? Math.Clamp(value, Minimum, Maximum) : keep;

    /// <summary>Whether a value read from somewhere may be used as it is.</summary>
    public bool Accepts(float value) => float.IsFinite(value) && value >= Minimum && value <= Maximum;
}

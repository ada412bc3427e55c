using System.Reflection;
using Pellwick.Game;

namespace Pellwick.Desktop;

/// <summary>The saved-progress keys that steer play (tutorials seen, missions unlocked, consent): a tape keeps
/// their values, so its replay meets the same tutorials and screens.</summary>
internal static class SavedProgressKeys
{
    public static IReadOnlyList<string> All { get; } =
    [
        .. typeof(PreferenceManager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!),
        CCPAHandler.ConsentKey,
    ];
}
